/*
 * Inspects the finished bike references and reports gaps without repairing them or stopping the
 * build. Run tests each bike, then the shared camera, stunts and attacks; Need turns each failed
 * test into a text, and the texts are logged together at the end.
 */
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.Bikes;

namespace SkylineWarden.Game.Scenes.GameScene.Bikes;

/// <summary>The bikes' wiring check at the end of their build: logs every reference the bikes need that is still unset.</summary>
public static class BikesCheck
{
    /// <summary>Logs one warning per missing piece; returns how many there were.</summary>
    public static int Run(BikesRefs refs, Log log)
    {
        var missing = new List<string>();
        foreach (var bike in refs.Bikes)
        {
            var name = bike.Object.Name;
            var c = bike.Controller;
            var rider = bike.Rider;
            Need(missing, c.Speed2xNitrous != null, name, nameof(c.Speed2xNitrous));
            Need(missing, c.normalnitro != null, name, nameof(c.normalnitro));
            // Either source is enough: a probe assigned to the controller or one sitting on the
            // bike's object.
            Need(missing, c.racycastscript != null || bike.Object.Get<TextureRayCast>() != null, name, "its surface probe");
            Need(missing, rider.player != null && rider.player.Object.Get<Engine.Animation.Animator>() != null, name, "its rider's animator");
            // The pattern also fails when IKPoints itself is null, so one missing point or all of
            // them give a single entry.
            Need(missing, rider.IKPoints is { leftHand: not null, rightHand: not null, rightHandNewPos: not null, leftFoot: not null, rightFoot: not null }, name, nameof(rider.IKPoints));
            Need(missing, rider.crashSound != null, name, nameof(rider.crashSound));
            // BikeMount reads children 0, 1 and 2 by index, so fewer would break mounting.
            Need(missing, bike.Object.Transform.ChildCount >= 3, name, "its first three children");
        }
        var camera = refs.Camera;
        Need(missing, camera.brakeSound != null, nameof(BikeCamera), nameof(camera.brakeSound));
        Need(missing, camera.crashimage != null, nameof(BikeCamera), nameof(camera.crashimage));
        // Three gauges share one entry, so the returned count is of failed tests, not of unset
        // fields.
        Need(missing, camera.GearText != null && camera.Needle != null && camera.BoostBar != null, nameof(BikeCamera), "its HUD gauges");
        Need(missing, camera.nitroglow.Length >= 2, nameof(BikeCamera), nameof(camera.nitroglow));
        var s = refs.Stunts;
        Need(missing, s.BikeAnimator != null, nameof(BikeStuntAnimation), nameof(s.BikeAnimator));
        Need(missing, s.AttackCamera != null && s.AttackCamera2 != null, nameof(BikeStuntAnimation), "its attack cameras");
        Need(missing, s.TrickyCollider != null && s.BackWheelCollider != null, nameof(BikeStuntAnimation), "its attack colliders");
        // Being set is not enough for bks: it must be the same stunts component the references
        // hold.
        Need(missing, refs.Attacks.bks == s && refs.Attacks.WarningPanel != null, nameof(AttacksOfHoverBike), "its stunts and warning panel");
        foreach (var m in missing) log.Warning("GameScene wiring: {0} is not set.", m);
        return missing.Count;
    }

    private static void Need(List<string> missing, bool present, string owner, string what)
    {
        // A missing brake sound becomes "BikeCamera.brakeSound", which the log line completes with
        // "is not set."
        if (!present) missing.Add(owner + "." + what);
    }
}
