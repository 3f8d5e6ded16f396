using SkylineWarden.Engine.Core;
using SkylineWarden.Platform.Cameras;

namespace SkylineWarden.Game.Cameras;

/// <summary>Feeds the look values of the touch drag area into the free-look camera on the same object.</summary>
public sealed class MobileFreeLookInput : Behaviour
{
    public FreeLookCamera? C_Camera;

    protected override void OnStart()
    {
        C_Camera = Get<FreeLookCamera>();
        TouchDragInput.BindInput(UpdateAxis);
    }

    private void UpdateAxis(float yAxis, float xAxis)
    {
        if (!Object.ActiveInHierarchy || C_Camera == null) return;
        C_Camera.VerticalAxisValue += yAxis;
        C_Camera.HorizontalAxisValue += xAxis;
    }
}
