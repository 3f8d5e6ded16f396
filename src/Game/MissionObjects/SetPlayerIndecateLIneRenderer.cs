/*
 * Keeps a two-point line stretched between the hero and a target while its object is active.
 * InitializeLineRenderer stores both ends and activates the object, OnFrame then moves the points
 * and scrolls the texture, and HideLine clears the target and deactivates the object. The
 * renderer's width and world-space setup happens once, in OnStart.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;

namespace SkylineWarden.Game.MissionObjects;

/// <summary>
/// The guide line: a scrolling arrow ribbon from the hero (whatever is tagged "Player") to a target
/// point. Shown by <see cref="InitializeLineRenderer"/>, hidden by <see cref="HideLine"/>; it acts on its
/// own object and finds its renderer there whenever it needs one.
/// </summary>
public sealed class SetPlayerIndecateLIneRenderer : Behaviour
{
    public const string PlayerTag = "Player";
    /// <summary>
    /// Added to the hero's height, so a hero at height 0 starts the line at 1.2 and a target at
    /// height 0 ends it at 1.
    /// </summary>
    public const float HeroRaise = 1.2f;
    public const float TargetRaise = 1f;

    public LineRenderer? line;
    public Transform? targetPoint;
    public Transform? playerTransform;
    public float arrowTextureSpeed = 2f;
    public float textureOffset;

    protected override void OnStart()
    {
        line = Get<LineRenderer>();
        if (line == null)
        {
            Log.Error("LineRenderer component NOT found on: " + Name);
        }
        else
        {
            Log.Info("LineRenderer found on: " + Name);
            line.WidthMultiplier = 2f;
            line.PointCount = 2;
            // OnFrame supplies world positions, so the points must not be read relative to this
            // object.
            line.UseWorldSpace = true;
        }
        var player = Scene.FindWithTag(PlayerTag);
        if (player != null)
        {
            playerTransform = player.Transform;
            Log.Info("Player found: " + player.Name);
        }
        else
        {
            Log.Error("Player NOT found! Check the 'Player' tag is assigned.");
        }
    }

    protected override void OnFrame()
    {
        if (targetPoint == null || !targetPoint.Object.IsAlive)
        {
            Log.Warning("targetPoint is null — line won't draw.");
            return;
        }
        // If the hero's object is gone, the points stay where they were until
        // InitializeLineRenderer looks the hero up again.
        if (playerTransform == null || !playerTransform.Object.IsAlive)
        {
            Log.Warning("playerTransform is null — line won't draw.");
            return;
        }
        var renderer = Renderer();
        if (renderer == null) return;
        // A renderer found after OnStart has not had its point count set, and indexes 0 and 1 both
        // need a point.
        if (renderer.PointCount < 2) renderer.PointCount = 2;
        renderer.SetPoint(0, playerTransform.Position + Vector3.UnitY * HeroRaise);
        renderer.SetPoint(1, targetPoint.Position + Vector3.UnitY * TargetRaise);
        // Scaled by frame time, so the scroll speed does not depend on frame rate: at speed 2,
        // half a second moves the offset by -1.
        textureOffset -= Time.Delta * arrowTextureSpeed;
        renderer.MaterialOffset = new Vector2(textureOffset, 0f);
    }

    /// <summary>
    /// Both checks come before any assignment, so a failed call leaves the previous target and the
    /// line's visibility unchanged.
    /// </summary>
    public void InitializeLineRenderer(Transform? target)
    {
        if (target == null || !target.Object.IsAlive)
        {
            Log.Error("InitializeLineRenderer called with NULL target!");
            return;
        }
        // Searched again on each call, so the line follows whichever object carries the tag now,
        // not the one found at start.
        var player = Scene.FindWithTag(PlayerTag);
        if (player == null)
        {
            Log.Error("Player NOT found when initializing line!");
            return;
        }
        playerTransform = player.Transform;
        Log.Info("InitializeLineRenderer called. Target: " + target.Object.Name);
        targetPoint = target;
        textureOffset = 0f;
        Object.SetActive(true);
    }

    public void HideLine()
    {
        Log.Info("HideLine called.");
        // With no target, OnFrame draws nothing even if the object is activated without
        // InitializeLineRenderer.
        targetPoint = null;
        Object.SetActive(false);
    }

    // Set at start when there is one; a renderer added later is found here.
    private LineRenderer? Renderer()
    {
        if (Exists(line)) return line;
        line = Get<LineRenderer>();
        return line;
    }
}
