using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Missions;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.MissionObjects;

/// <summary>
/// A checkpoint: a trigger volume that completes the running mission step when the hero (or anything
/// tagged "Player") arrives. With <see cref="isContinue"/> it first reveals its intermediate points one
/// by one, one per arrival; colliders on those points report here through the checkpoint's body.
/// A carried civilian named in <see cref="injuredCivilian"/> is handed over (removed) on arrival.
/// </summary>
public sealed class MissionTriggerPoint : Behaviour
{
    public const string PlayerTag = "Player";

    public bool isContinue;
    public SceneObject[] MissionParts = Array.Empty<SceneObject>();
    public SceneObject? injuredCivilian;
    public int currePointNumber;

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        var sound = SoundManager.instance;
        if (Exists(sound) && Exists(sound!.GameAudioSource) && sound.Enter != null) sound.GameAudioSource!.PlayOneShot(sound.Enter, 1f);
        var missions = MissionManager.instance;
        if (!Exists(missions))
        {
            Log.Warning("Checkpoint '{0}': no mission manager in the scene.", Name);
            return;
        }
        if (missions!.currentMissionIndex == -1) return;
        if (Exists(injuredCivilian)) Destroy(injuredCivilian);
        if (isContinue && currePointNumber < MissionParts.Length)
        {
            for (var i = 0; i < MissionParts.Length; i++)
            {
                if (Exists(MissionParts[i])) MissionParts[i].SetActive(false);
            }
            var next = MissionParts[currePointNumber];
            if (Exists(next)) next.SetActive(true);
            currePointNumber++;
            return;
        }
        FinishThisStep();
    }

    /// <summary>Completes the running step and hides the checkpoint (also when the manager ignored the request).</summary>
    public void FinishThisStep()
    {
        var missions = MissionManager.instance;
        if (Exists(missions)) missions!.MoveToMextMission(missions.currentMissionIndex);
        Object.SetActive(false);
    }

    public override void HashState(ref StateHasher hasher) => hasher.Add(currePointNumber);
}
