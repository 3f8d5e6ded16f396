using System.Numerics;
using Raylib_cs;
using SkylineWarden.Engine.Rendering;

namespace SkylineWarden.Desktop.Rendering;

/// <summary>
/// Lambert shading under one sun, in six programs. Instanced meshes are lit per pixel; each instance's
/// colour rides in the spare bottom row of its transform, so renderers that differ only in colour share
/// one draw call. Small moving parts merged on the CPU each frame come in world space with their colours
/// and normals in the vertices, and are lit per pixel the same way. Merged static meshes, whose faces are
/// flat, are lit per vertex: the same colours, as light is constant over a flat face, for far less work
/// per pixel on a software rasteriser. Untextured surfaces skip the texture fetch (raylib's white texture
/// multiplies by one).
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    // The sun's uniforms and Lambert shading, shared by the per-vertex and per-pixel programs.
    private const string Lighting = """
        uniform vec4 colDiffuse;
        uniform vec3 towardSun;
        uniform vec3 sunColour;
        uniform vec3 ambient;
        uniform float unlit;
        vec4 shade(vec4 base, vec3 normal)
        {
            float lambert = max(dot(normalize(normal), towardSun), 0.0);
            vec3 lit = base.rgb * (ambient + sunColour * lambert);
            return vec4(mix(lit, base.rgb, unlit), base.a);
        }
        """;

    // What every vertex program reads: a mesh's corners, the camera and the texture's placement.
    private const string VertexInputs = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        """;

    private const string InstancedVertexSource = $$"""
        {{VertexInputs}}
        in mat4 instanceTransform;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            mat4 model = instanceTransform;
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor * tint;
            // The cofactor matrix is the inverse transpose times the determinant; the fragment shader
            // normalizes, so only the determinant's sign matters (it keeps mirrored parts facing out).
            vec3 c0 = model[0].xyz;
            vec3 c1 = model[1].xyz;
            vec3 c2 = model[2].xyz;
            vec3 c12 = cross(c1, c2);
            fragNormal = sign(dot(c0, c12)) * (mat3(c12, cross(c2, c0), cross(c0, c1)) * vertexNormal);
            // Two matrix-vector products rather than a matrix product per vertex.
            gl_Position = mvp * (model * vec4(vertexPosition, 1.0));
        }
        """;

    private const string BakedVertexSource = $$"""
        {{VertexInputs}}
        {{Lighting}}
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = shade(vertexColor * colDiffuse, vertexNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string MergedVertexSource = $$"""
        {{VertexInputs}}
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            fragNormal = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string BakedTexturedFragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    private const string BakedPlainFragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private const string PlainFragmentSource = $$"""
        #version 330
        in vec4 fragColor;
        in vec3 fragNormal;
        {{Lighting}}
        out vec4 finalColor;
        void main()
        {
            finalColor = shade(fragColor * colDiffuse, fragNormal);
        }
        """;

    private const string FragmentSource = $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        {{Lighting}}
        out vec4 finalColor;
        void main()
        {
            finalColor = shade(texture(texture0, fragTexCoord) * fragColor * colDiffuse, fragNormal);
        }
        """;

    private readonly int _uvTransform;
    private readonly int _towardSun;
    private readonly int _sunColour;
    private readonly int _ambient;
    private readonly int _unlit;

    /// <param name="instanced">Transforms and colours per instance (else vertices already in world space).</param>
    /// <param name="textured">Samples the texture (else plain colour).</param>
    /// <param name="perPixel">Lit per pixel (else per vertex, for flat faces only); instanced programs always are.</param>
    public LitShader(bool instanced = true, bool textured = true, bool perPixel = true)
    {
        perPixel |= instanced;
        var vertex = instanced ? InstancedVertexSource : perPixel ? MergedVertexSource : BakedVertexSource;
        var fragment = perPixel ? (textured ? FragmentSource : PlainFragmentSource) : (textured ? BakedTexturedFragmentSource : BakedPlainFragmentSource);
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        _towardSun = Raylib.GetShaderLocation(Shader, "towardSun");
        _sunColour = Raylib.GetShaderLocation(Shader, "sunColour");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
        White = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public Shader Shader { get; }

    /// <summary>The material draws go through: raylib's default one with this program.</summary>
    public Raylib_cs.Material Material { get; }

    /// <summary>The default material's one-pixel white texture, for untextured surfaces.</summary>
    public Texture2D White { get; }

    /// <summary>The texture the next draw samples.</summary>
    public void SetTexture(Texture2D texture) => Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;

    /// <summary>False when the driver refused the program (raylib then hands back its default shader).</summary>
    public bool IsCustom => Shader.Id != Rlgl.GetShaderIdDefault();

    public void SetLight(RenderSettings settings)
    {
        SetVec3(_towardSun, -settings.SunDirection);
        var s = settings.SunColor;
        SetVec3(_sunColour, new Vector3(s.R, s.G, s.B));
        var a = settings.Ambient;
        SetVec3(_ambient, new Vector3(a.R, a.G, a.B));
    }

    public void SetSurface(Vector2 tiling, Vector2 offset, bool unlit)
    {
        var uv = new Vector4(tiling.X, tiling.Y, offset.X, offset.Y);
        Raylib.SetShaderValue(Shader, _uvTransform, &uv, ShaderUniformDataType.Vec4);
        var u = unlit ? 1f : 0f;
        Raylib.SetShaderValue(Shader, _unlit, &u, ShaderUniformDataType.Float);
    }

    private void SetVec3(int location, Vector3 v) => Raylib.SetShaderValue(Shader, location, &v, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        SetTexture(White);
        Raylib.UnloadShader(Shader);
    }
}
