using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Bikes;

/// <summary>
/// Follows whichever bike is being ridden (its controller switched on): points the bike camera at it,
/// shows the bike camera (putting the on-foot one away) and the bike HUD (the hover-bike buttons only on the hover bike) while one is
/// ridden, and refreshes the HUD every frame.
/// </summary>
public sealed class BikeRideHud : Behaviour
{
    public BikeController?[] Bikes = System.Array.Empty<BikeController?>();
    public BikeCamera? Camera;
    public SceneObject? BikeUi;
    public SceneObject? HoverUi;
    public BikeController? HoverBike;

    /// <summary>The on-foot camera, put away while a bike is ridden so the bike camera is the main one.</summary>
    public SceneObject? HeroCamera;

    public BikeController? Ridden { get; private set; }

    protected override void OnLoad() => Show(null);

    protected override void OnFrame()
    {
        BikeController? ridden = null;
        for (var i = 0; i < Bikes.Length && ridden == null; i++)
        {
            var b = Bikes[i];
            if (b != null && b.IsAlive && b.IsActiveAndEnabled) ridden = b;
        }
        if (!ReferenceEquals(ridden, Ridden)) Show(ridden);
        if (ridden != null && Exists(Camera)) Camera!.ShowBikeUI();
    }

    private void Show(BikeController? ridden)
    {
        Ridden = ridden;
        if (Exists(Camera))
        {
            Camera!.Target = ridden?.Transform;
            Camera.Object.SetActive(ridden != null);
        }
        if (Exists(HeroCamera)) HeroCamera!.SetActive(ridden == null);
        if (Exists(BikeUi)) BikeUi!.SetActive(ridden != null);
        if (Exists(HoverUi)) HoverUi!.SetActive(ridden != null && ReferenceEquals(ridden, HoverBike));
    }
}
