using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Scenes.GameScene;

namespace SkylineWarden.Game.Bikes;

/// <summary>
/// Keeps the hover bike's attacks out of building zones (triggers tagged "Buildings"): entering one
/// cuts off every stunt and attack, and while inside every attack and wheelie is refused. Also passes
/// the stunt animation's attack events on to <see cref="bks"/>.
/// </summary>
public sealed class AttacksOfHoverBike : Behaviour
{
    public BikeStuntAnimation? bks;
    public bool isIBuilding;
    public SceneObject? WarningPanel;

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.CompareTag(GameTags.Buildings) || !Exists(bks)) return;
        isIBuilding = true;
        var b = bks!;
        b.isAttacking = true;
        b.ResetEveryThing();
        b.StopTurnBikeBack();
        b.StopTurnLeft();
        b.StopTurnRight();
        b.WheelDown();
        b.DeactivateBackWheelAttackCollider();
        b.DeactivateRiderAttackCollider();
        b.DeActivateDriftCollider();
    }

    protected override void OnTriggerStayed(Collider other)
    {
        if (!other.CompareTag(GameTags.Buildings) || !Exists(bks)) return;
        isIBuilding = true;
        bks!.isAttacking = true;
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (!other.CompareTag(GameTags.Buildings) || !Exists(bks)) return;
        isIBuilding = false;
        bks!.isAttacking = false;
    }

    /// <summary>The attack buttons' extra listener: inside a building zone it shows the warning.</summary>
    public void EnablePanelForBuildings()
    {
        if (isIBuilding && Exists(bks) && bks!.isAttacking && Exists(WarningPanel)) WarningPanel!.SetActive(true);
    }

    public void ActivateRiderAttackCollider()
    {
        if (Exists(bks)) bks!.ActivateRiderAttackCollider();
    }

    public void DeactivateRiderAttackCollider()
    {
        if (Exists(bks)) bks!.DeactivateRiderAttackCollider();
    }

    public void ActivateBackWheelParticles()
    {
        if (Exists(bks)) bks!.ActivateBackWheelParticles();
    }

    public void ActivateBackWheelAttackCollider()
    {
        if (Exists(bks)) bks!.ActivateBackWheelAttackCollider();
    }

    public void DeactivateBackWheelAttackCollider()
    {
        if (Exists(bks)) bks!.DeactivateBackWheelAttackCollider();
    }
}
