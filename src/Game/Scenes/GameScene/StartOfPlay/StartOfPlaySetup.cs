using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Cameras;
using SkylineWarden.Game.Missions;
using SkylineWarden.Platform.CompassMinimap;
using SkylineWarden.Game.Scenes.GameScene.Lobby;

namespace SkylineWarden.Game.Scenes.GameScene.StartOfPlay;

/// <summary>What the start of play, the missions and the lobby need from the rest of the gameplay scene.</summary>
public sealed record StartOfPlaySetup
{
    /// <summary>The player rig moved between the spawn points; its first child is what the HUD navigation follows.</summary>
    public required SceneObject PlayerRig { get; init; }

    public required Transform LobbySpawnPoint { get; init; }

    public required Transform InGameSpawnPoint { get; init; }

    /// <summary>The lobby area; avatars appear on the floor of its world box.</summary>
    public required Collider LobbyArea { get; init; }

    /// <summary>The HUD canvas that receives the mission panel and the tablet tabs.</summary>
    public required Canvas Hud { get; init; }

    /// <summary>The camera tagged "MainCamera", which the HUD navigation starts with.</summary>
    public Camera? MainCamera { get; init; }

    /// <summary>Plays while a briefing is typed; when empty, a source with the generated babble is made.</summary>
    public AudioSource? TalkSource { get; init; }

    /// <summary>The HUD navigation; when empty, one is made.</summary>
    public CompassHud? Navigation { get; init; }

    /// <summary>Lobby mode; false starts play straight away through the game path.</summary>
    public bool IsMultiplayer { get; init; } = true;

    public int AiCount { get; init; } = 5;

    /// <summary>The avatar templates, one per join; when empty, plain figures are made.</summary>
    public IReadOnlyList<SceneObject>? AvatarTemplates { get; init; }

    /// <summary>The mission list; when empty, the scene's table.</summary>
    public List<MissionData>? Missions { get; init; }

    public LobbyTimings Timings { get; init; } = new();
}
