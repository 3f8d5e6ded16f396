using System.Collections;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Vehicles;

namespace SkylineWarden.Game.World;

/// <summary>
/// The open world's registry: the enterable vehicles, the one driven, the hero's current model, and the
/// cameras, panels and buttons the vehicle switch and the model swap work with. Others read and write
/// its fields through <see cref="Instance"/>; it checks nothing. It also runs the home-base panel (which
/// pauses the game while open) and the rider routine that shows a bike's rider just after an entry.
/// </summary>
public sealed class OpenWorldManager : Behaviour
{
    /// <summary>Index in <see cref="Players"/> from which the vehicles are bikes.</summary>
    public const int FirstBikeIndex = 20;

    public const float RiderDelay = 0.3f;

    private static readonly Wait RiderWait = Wait.Seconds(RiderDelay);

    /// <summary>The registry of the current gameplay scene: the last one created.</summary>
    public static OpenWorldManager? Instance;

    public SceneObject[] Players = Array.Empty<SceneObject>();
    public SceneObject? player;
    public SceneObject? playerman;
    public SceneObject? getInVehicleBtn;
    public SceneObject? blackScreen;
    public int SelectedTaxi;
    public AudioSource? enterVehicleAudio;
    public SceneObject? busMainCamera;
    public SceneObject? thirdPersonObjects;
    public SceneObject? VehiclesParent;
    public SceneObject? BaseStationPanel;
    public SceneObject? taxiMainCamera;
    public SceneObject? CarUI;
    public SceneObject? Emotes;
    public ParticleEffect? HitEffect;
    public bool inVehicle;
    public SceneObject? adFillerBG;
    public Image? adFillerImage;

    public OpenWorldManager()
    {
        Instance = this;
    }

    /// <summary>Opens the home-base question and pauses the game; without a panel nothing happens.</summary>
    public void PanelForConfirmationHomeBase()
    {
        if (!Exists(BaseStationPanel)) return;
        Time.Scale = 0f;
        BaseStationPanel!.SetActive(true);
    }

    public void NoStayThere()
    {
        Time.Scale = 1f;
        if (Exists(BaseStationPanel)) BaseStationPanel!.SetActive(false);
    }

    public void YesChange()
    {
        Time.Scale = 1f;
        var manager = GetInVehicleManager.instance;
        if (Exists(manager)) manager!.HomeExitVehicle();
        else Log.Warning("OpenWorldManager on '{0}': no GetInVehicleManager, so the home-base exit cannot run.", Name);
        if (Exists(BaseStationPanel)) BaseStationPanel!.SetActive(false);
    }

    public void SetCameraAngle() => StartRoutine(SetCameraAngleDelay());

    /// <summary>The rider routine: 0.3 s later, a bike's rider is shown.</summary>
    public IEnumerator SetCameraAngleDelay()
    {
        yield return RiderWait;
        if (SelectedTaxi < FirstBikeIndex || !Exists(player)) yield break;
        var bike = player!.Get<bikerman>();
        if (bike != null && Exists(bike.Biker)) bike.Biker!.SetActive(true);
    }
}
