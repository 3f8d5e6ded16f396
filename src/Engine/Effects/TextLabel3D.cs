using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Effects;

/// <summary>Text placed in the world at its object (a bomb's countdown, a name over a head), drawn by the desktop.</summary>
public sealed class TextLabel3D : Component
{
    public string Text = "";

    public Vector4 Colour = Vector4.One;

    /// <summary>Height of a line of text in metres.</summary>
    public float Size = 0.5f;

    /// <summary>Turns to face the camera; otherwise it faces along the object's forward.</summary>
    public bool FacesCamera = true;

    public bool Visible = true;

    internal override void Activated() => Loop.Effects.Add(this);

    internal override void Deactivated() => Loop.Effects.Remove(this);
}
