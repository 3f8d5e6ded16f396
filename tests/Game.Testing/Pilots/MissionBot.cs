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
/// to suspects and guards and holds the eye laser on them (it aims itself at the nearest one, turning the
/// hero), throwing the shield and the hammer once the hero faces them. For a car racing its loop it waits
/// beside the loop's first straight and does the same each time the car passes within the laser's reach.
/// A patrol enemy chasing the hero and come within the laser's reach is fought off first, the same way.
/// </summary>
public sealed class MissionBot
{
    /// <summary>How far beside a car's lane the bot waits for it.</summary>
    public const float Kerb = 1.8f;

    /// <summary>Most degrees between the hero's facing and a target for a throw at it.</summary>
    public const float ThrowCone = 25f;

    /// <summary>Close enough for the laser's target finding.</summary>
    public const float LaserReach = 3.5f;
    private const float Corner = 0.7f;
    private static readonly Key[] MoveKeys = { Key.W, Key.A, Key.S, Key.D };

    private readonly EngineLoop _loop;
    private readonly GameSceneRefs _world;
    private readonly StartOfPlayRefs _play;
    private readonly List<Vector2> _path = new();
    private Vector2 _goal = new(float.NaN, float.NaN);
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
        if (ChaserNear())
        {
            Attack();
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
                if (car == null || car.isDestroyed) return false;
                var lane = car.Get<CarRoamingAI>()!.waypoints;
                if (WalkTo(Beside(lane), 1.2f)) return true;
                if (Near(car.Transform.Position, LaserReach + 1.5f)) Attack();
                return false;
        }
        return false;
    }

    /// <summary>Walks up to a target, then holds the laser, which turns the hero to the nearest enemy, and throws.</summary>
    private bool Laser(Vector3 target)
    {
        if (!Near(target, LaserReach)) return WalkTo(target, LaserReach - 0.5f);
        Attack();
        return false;
    }

    /// <summary>Whether a live patrol enemy chasing the hero stands within the laser's target finding.</summary>
    private bool ChaserNear()
    {
        var enemies = _world.Combat.Enemies?.Enemies;
        if (enemies == null) return false;
        foreach (var e in enemies)
        {
            if (e.IsAlive && !e.IsDie && e.currentState == EnemyAI.EnemyState.Chase && Near(e.Transform.Position, LaserReach + 1f)) return true;
        }
        return false;
    }

    /// <summary>Holds the laser and, once it has turned the hero to face what it aims at, throws whichever weapon is in hand.</summary>
    private void Attack()
    {
        _loop.Input.SetKey(WeaponsBuilder.FireKey, true);
        var aimed = _world.Weapons.Laser.LastTarget;
        if (aimed == null || !aimed.Object.IsAlive || !Facing(aimed.Position)) return;
        var weapons = _world.Weapons;
        if (!weapons.Shield.IsFlying) Press(WeaponsBuilder.ShieldKey);
        else if (!weapons.Hammer.IsFlying) Press(WeaponsBuilder.HammerKey);
    }

    private bool Facing(Vector3 target)
    {
        var hero = _world.PlayerRig.Transform;
        var to = new Vector2(target.X - hero.Position.X, target.Z - hero.Position.Z);
        var forward = new Vector2(hero.Forward.X, hero.Forward.Z);
        if (to.LengthSquared() < 1e-4f || forward.LengthSquared() < 1e-4f) return false;
        var cos = Vector2.Dot(Vector2.Normalize(to), Vector2.Normalize(forward));
        return cos >= MathF.Cos(ThrowCone * MathF.PI / 180f);
    }

    // A point beside the middle of the first straight of a car's loop, on its outer side (the streets, not what the loop goes round).
    private static Vector3 Beside(Transform[] loop)
    {
        var from = loop[0].Position;
        var to = loop[1 % loop.Length].Position;
        var centre = Vector3.Zero;
        foreach (var point in loop) centre += point.Position / loop.Length;
        var along = new Vector2(to.X - from.X, to.Z - from.Z);
        var middle = (from + to) * 0.5f;
        var side = along.LengthSquared() > 0f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.Zero;
        if (Vector2.Dot(side, new Vector2(middle.X - centre.X, middle.Z - centre.Z)) < 0f) side = -side;
        return new Vector3(middle.X + side.X * Kerb, middle.Y, middle.Z + side.Y * Kerb);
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
