using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Missions;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.Lobby;
using SkylineWarden.Game.Scenes.GameScene.MissionObjects;
using SkylineWarden.Game.Scenes.GameScene.Missions;
using SkylineWarden.Game.Scenes.GameScene.StartOfPlay;
using SkylineWarden.Game.Scenes.GameScene.Weapons;

namespace SkylineWarden.Game.Testing.Pilots;

/// <summary>
/// Plays "GameScene" as a player following the briefings: joins the game from the lobby, walks the
/// streets to each running step's object with the movement keys (turned to the camera, as a player
/// steers), presses the keys the HUD shows (carry, buy, Next), holds the defuse key by a bomb, and walks up
/// to suspects and guards and holds the eye laser on them (it aims itself at the nearest one). A car
/// racing its loop is beyond its aim: while the car passes within a throw's reach it is hit through the
/// thrown weapon's damage call, one throw's damage per throw's flight.
/// </summary>
public sealed class MissionBot
{
    /// <summary>A throw out and back.</summary>
    public const float HitInterval = 0.7f;
    public const float ThrowDamage = 5f;
    public const float ThrowReach = 12f;

    /// <summary>Close enough for the laser's target finding.</summary>
    public const float LaserReach = 3.5f;
    private const float Corner = 0.7f;
    private static readonly Key[] MoveKeys = { Key.W, Key.A, Key.S, Key.D };

    private readonly EngineLoop _loop;
    private readonly GameSceneRefs _world;
    private readonly StartOfPlayRefs _play;
    private readonly List<Vector2> _path = new();
    private Vector2 _goal = new(float.NaN, float.NaN);
    private float _nextHit;
    private Key _pressed = Key.None;

    public MissionBot(EngineLoop loop, GameSceneRefs world, StartOfPlayRefs play)
    {
        _loop = loop;
        _world = world;
        _play = play;
    }

    public void RunFrame(float frame)
    {
        var input = _loop.Input;
        if (_pressed != Key.None)
        {
            input.SetKey(_pressed, false);
            _pressed = Key.None;
        }
        var walking = Act();
        if (!walking) Steer(Vector2.Zero);
        _loop.RunFrame(frame);
    }

    /// <summary>One frame's decision; true while walking somewhere.</summary>
    private bool Act()
    {
        _loop.Input.SetKey(MissionObjectsHudBuilder.DefuseKey, false);
        _loop.Input.SetKey(WeaponsBuilder.FireKey, false);
        if (_play.Lobby.JoinGamePanel.ActiveInHierarchy)
        {
            Press(LobbyBuilder.JoinKey);
            return false;
        }
        var missions = _play.MissionManager;
        var i = missions.currentMissionIndex;
        if (i < 0 || i >= missions.data.Count || missions.data[i].isCompleted) return false;
        var content = missions.data[i].MissionObject;
        if (content == null || !content.ActiveInHierarchy) return false;
        switch (MissionTable.Steps[i].Kind)
        {
            case MissionKind.Checkpoint:
            case MissionKind.CarryTo:
                return WalkTo(content.GetInChildren<MissionTriggerPoint>()!.Transform.Position, 0.5f);
            case MissionKind.Route:
                var route = content.GetInChildren<MissionTriggerPoint>()!;
                var next = route.currePointNumber == 0 ? route.Object : route.MissionParts[route.currePointNumber - 1];
                return WalkTo(next.Transform.Position, 0.5f);
            case MissionKind.Civilian:
                if (_world.PlayerRig.Get<PlayerPickup>()!.pickupButton!.Object.ActiveInHierarchy)
                {
                    Press(MissionObjectsHudBuilder.PickupKey);
                    return false;
                }
                return WalkTo(content.GetInChildren<InjuredCivilian>()!.Transform.Position, 0.5f);
            case MissionKind.Grocery:
                var stand = content.GetInChildren<GroceryBuy>();
                if (stand == null)
                {
                    if (_play.Hud.NextButton.Object.ActiveInHierarchy) Press(MissionHudBuilder.NextKey);
                    return false;
                }
                if (stand.PlayerInside)
                {
                    Press(MissionObjectsHudBuilder.BuyKey);
                    return false;
                }
                return WalkTo(stand.Transform.TransformPoint(new Vector3(0f, 0f, 2f)), 0.4f);
            case MissionKind.Bomb:
                var bomb = content.GetInChildren<BombScript>()!;
                if (bomb.playerInRange && Near(bomb.Transform.Position, 2.5f))
                {
                    _loop.Input.SetKey(MissionObjectsHudBuilder.DefuseKey, true);
                    return false;
                }
                return WalkTo(bomb.Transform.Position, 1.5f);
            case MissionKind.Suspects:
                var suspect = content.GetInChildren<SuspectHealthSystem>();
                while (suspect != null && suspect.isDie) suspect = NextAlive(content);
                if (suspect == null) return false;
                return Laser(suspect.Transform.Position);
            case MissionKind.GuardedCheckpoint:
                var guard = content.GetInChildren<HealthSystem>();
                if (guard != null && !guard.isDie) return Laser(guard.Transform.Position);
                return WalkTo(content.GetInChildren<MissionTriggerPoint>()!.Transform.Position, 0.5f);
            case MissionKind.Car:
                var car = content.GetInChildren<CarHealthSystem>();
                if (car != null && Near(car.Transform.Position, ThrowReach) && Hit()) car.TakeDamage(ThrowDamage);
                return false;
        }
        return false;
    }

    /// <summary>Walks up to a target, then holds the laser, which turns the hero to the nearest enemy.</summary>
    private bool Laser(Vector3 target)
    {
        if (!Near(target, LaserReach)) return WalkTo(target, LaserReach - 0.5f);
        _loop.Input.SetKey(WeaponsBuilder.FireKey, true);
        return false;
    }

    private static SuspectHealthSystem? NextAlive(SceneObject content)
    {
        var all = new List<SuspectHealthSystem>();
        content.GetAllInChildren(all);
        foreach (var s in all)
        {
            if (!s.isDie) return s;
        }
        return null;
    }

    private bool Hit()
    {
        if (_loop.Time.Now < _nextHit) return false;
        _nextHit = _loop.Time.Now + HitInterval;
        return true;
    }

    private void Press(Key key)
    {
        if (_pressed != Key.None) return;
        _loop.Input.SetKey(key, true);
        _pressed = key;
    }

    private Vector2 Hero
    {
        get
        {
            var p = _world.PlayerRig.Transform.Position;
            return new Vector2(p.X, p.Z);
        }
    }

    private bool Near(Vector3 point, float within) => Vector2.Distance(Hero, new Vector2(point.X, point.Z)) <= within;

    /// <summary>Walks the streets towards a point: straight where the way is street, else round one corner.</summary>
    private bool WalkTo(Vector3 point, float arrive)
    {
        var goal = new Vector2(point.X, point.Z);
        if (goal != _goal)
        {
            _goal = goal;
            Plan(Hero, goal);
        }
        while (_path.Count > 1 && Vector2.Distance(Hero, _path[0]) < Corner) _path.RemoveAt(0);
        var target = _path.Count > 0 ? _path[0] : goal;
        var offset = target - Hero;
        var last = _path.Count <= 1;
        if (last && offset.Length() <= arrive) return false;
        Steer(offset);
        return true;
    }

    private void Plan(Vector2 from, Vector2 to)
    {
        _path.Clear();
        if (!Clear(from, to))
        {
            var viaX = new Vector2(to.X, from.Y);
            var viaZ = new Vector2(from.X, to.Y);
            if (Clear(from, viaX) && Clear(viaX, to)) _path.Add(viaX);
            else if (Clear(from, viaZ) && Clear(viaZ, to)) _path.Add(viaZ);
        }
        _path.Add(to);
    }

    // A way is clear when every metre of it lies on a street.
    private static bool Clear(Vector2 a, Vector2 b)
    {
        var n = Math.Max(1, (int)Vector2.Distance(a, b));
        for (var k = 1; k < n; k++)
        {
            if (!CityGround.OnStreet(Vector2.Lerp(a, b, k / (float)n))) return false;
        }
        return true;
    }

    /// <summary>Holds the movement keys that point nearest the wanted way, as seen from the camera.</summary>
    private void Steer(Vector2 way)
    {
        var input = _loop.Input;
        if (way == Vector2.Zero)
        {
            foreach (var k in MoveKeys) input.SetKey(k, false);
            return;
        }
        var cam = _world.MainCamera.Transform;
        var forward = Vector2.Normalize(new Vector2(cam.Forward.X, cam.Forward.Z));
        var right = Vector2.Normalize(new Vector2(cam.Right.X, cam.Right.Z));
        var d = Vector2.Normalize(way);
        var f = Vector2.Dot(d, forward);
        var r = Vector2.Dot(d, right);
        const float diagonal = 0.38f;
        input.SetKey(Key.W, f > diagonal);
        input.SetKey(Key.S, f < -diagonal);
        input.SetKey(Key.D, r > diagonal);
        input.SetKey(Key.A, r < -diagonal);
    }
}
