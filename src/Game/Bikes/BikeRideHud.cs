using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Bikes;

/// <summary>
/// Shows the bike HUD while a bike is ridden (its controller switched on; the hover-bike buttons only
/// on the hover bike) and has the bike camera refresh it every frame.
/// </summary>
public sealed class BikeRideHud : Behaviour
{
    public BikeController?[] Bikes = System.Array.Empty<BikeController?>();
    public BikeCamera? Camera;
    public SceneObject? BikeUi;
    public SceneObject? HoverUi;
    public BikeController? HoverBike;

    public BikeController? Ridden { get; private set; }

    protected override void OnLoad() => Show(null);

    protected override void OnFrame()
    {
        BikeController? ridden = null;
        for (var i = 0; i < Bikes.Length && ridden == null; i++)
        {
            var b = Bikes[i];
            if (Exists(b) && b.IsActiveAndEnabled) ridden = b;
        }
        if (!ReferenceEquals(ridden, Ridden)) Show(ridden);
        if (ridden != null && Exists(Camera)) Camera!.ShowBikeUI();
    }

    private void Show(BikeController? ridden)
    {
        Ridden = ridden;
        if (Exists(BikeUi)) BikeUi!.SetActive(ridden != null);
        if (Exists(HoverUi)) HoverUi!.SetActive(ridden != null && ReferenceEquals(ridden, HoverBike));
    }
}
