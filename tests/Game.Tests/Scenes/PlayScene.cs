using System.Numerics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Emotes;
using SkylineWarden.Game.Flight;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Seats;

namespace SkylineWarden.Game.Tests.Scenes;

/// <summary>
/// The world of the real "GameScene" builder with handles on the hero's flying, emotes and seats and
/// the buttons that drive them. One frame is one 0.02 s physics step.
/// </summary>
public sealed class PlayScene
{
    public PlayScene(GameplayWorld world)
    {
        World = world;
        world.Load(SceneNames.GameScene, scene => Refs = GameSceneBuilder.BuildWorld(scene));
        var hero = Refs.PlayerRig;
        Flying = hero.Get<FlyingControlle>()!;
        Emotes = hero.Get<EmotesPlay>()!;
        Seats = new List<ChairSit>();
        world.Scene.FindAll(Seats);
        world.Frames(10);
    }

    public GameplayWorld World { get; }

    public GameSceneRefs Refs { get; private set; } = null!;

    public HeroMovementController Movement => Refs.Hero.Movement;

    public PlayerInputHandler Input => Refs.Hero.Input;

    public HeroMode Mode => Movement.Modes.Current;

    public FlyingControlle Flying { get; }

    public EmotesPlay Emotes { get; }

    public List<ChairSit> Seats { get; }

    public Button FlyButton => Input.FlyButton!;

    public Button StopFlyButton => Input.StopFlyButton!;

    public Button JumpButton => Input.jumpButton!;

    public Vector3 Position => Refs.PlayerRig.Transform.Position;

    public bool AnimatorBool(string name) => Refs.Hero.Animator.GetBool(name);

    /// <summary>Puts the hero at a point, as a fall or a walk would bring it there.</summary>
    public void Place(Vector3 at) => Refs.PlayerRig.Transform.Position = at;

    /// <summary>Puts the hero inside the trigger volume of a seat; its next physics step sits the hero down.</summary>
    public void WalkInto(ChairSit seat) => Place(seat.Object.Get<Engine.Physics.BoxCollider>()!.Bounds.Center - new Vector3(0f, 0.5f, 0f));

    public ChairSit FirstBench => Seats[0];

    public ChairSit FirstBed
    {
        get
        {
            foreach (var s in Seats) if (s.bed) return s;
            throw new InvalidOperationException("no bed in the scene");
        }
    }
}
