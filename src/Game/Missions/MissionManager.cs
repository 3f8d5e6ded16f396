using System.Collections;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Missions;

/// <summary>
/// The scene's mission list: starts a step (its content, the briefing panel, the Next button for steps
/// ended by hand, the typed briefing with the talk sound), completes it on request, and then either
/// chains to the following step 0.5 s later or, after a group's last step, hands over to the scheduler.
/// </summary>
public sealed class MissionManager : Behaviour
{
    public const string MissionNumberKey = "MissionNumber";
    public const string MissionCompleteKey = "MissionComplet";
    public const float SecondsPerCharacter = 0.05f;
    public const float ChainDelay = 0.5f;

    private static readonly Wait ChainWait = Wait.Seconds(ChainDelay);

    public static MissionManager? instance;

    public Text? missionText;
    public Button? MissionNextButton;
    public SceneObject? Mission_UI_Panel;
    public AudioSource? TalkAudioSource;
    public List<MissionData> data = new();
    public SceneObject? AfterMissions;

    /// <summary>The running step; -1 between groups; 0 before any step has started.</summary>
    public int currentMissionIndex;

    private Action? _offAudioText;

    protected override void OnLoad()
    {
        if (!Exists(instance)) instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        if (Exists(MissionNextButton)) MissionNextButton!.Clicked.AddListener(this, OnNextClicked);
        else Log.Warning("MissionManager on '{0}' has no Next button: steps ended by hand cannot be completed.", Name);
        if (!Loop.Store.HasKey(MissionCompleteKey)) return;
        SetActive(Mission_UI_Panel, false);
        MissionComplete();
    }

    private void OnNextClicked() => MoveToMextMission(currentMissionIndex);

    public void initializeMission(int no)
    {
        if (no < 0)
        {
            Log.Warning("Mission {0} does not exist; starting mission 0 instead.", no);
            no = 0;
        }
        if (no >= data.Count)
        {
            Log.Info("All missions completed");
            MissionComplete();
            return;
        }
        // A resumed run starts the tutorial's first step and then the stored one in the same frame: the
        // step left behind must not stay out in the city, or reaching it would complete the running step.
        var left = currentMissionIndex;
        if (left != no && left >= 0 && left < data.Count && !data[left].isCompleted && data[left].MissionObject != null)
        {
            SetActive(data[left].MissionObject, false);
        }
        currentMissionIndex = no;
        var step = data[no];
        if (step.isCompleted) return;
        if (step.MissionObject != null) SetActive(step.MissionObject, true);
        if (Exists(MissionNextButton)) MissionNextButton!.Object.SetActive(step.isMannualMissionComplete);
        step.isCompleted = false;
        SetActive(Mission_UI_Panel, true);
        startTyping(no);
    }

    public void MoveToMextMission(int no)
    {
        if (no < 0 || no >= data.Count || data[no].isCompleted) return;
        Log.Info("Completed Mission Index: " + no.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var step = data[no];
        step.isCompleted = true;
        if (step.MissionObject != null) SetActive(step.MissionObject, false);
        SetActive(Mission_UI_Panel, false);
        var scheduler = MissionAssignPoint.instance;
        if (!Exists(scheduler))
        {
            Log.Warning("No mission scheduler in the scene: step {0} is taken as not the last of a group.", no);
        }
        else if (scheduler!.IsLastInGroup(no))
        {
            Log.Info("Last mission in group reached.");
            currentMissionIndex = -1;
            scheduler.OnMissionComplete(no);
            return;
        }
        Log.Info("Starting Next Sub-Mission: " + (no + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        StartRoutine(delyBeforeNextMission(no + 1));
    }

    public void startTyping(int no)
    {
        if (no < 0 || no >= data.Count) return;
        if (!Exists(missionText))
        {
            Log.Warning("MissionManager on '{0}' has no mission text: the briefing of step {1} is not shown.", Name, no);
            return;
        }
        _offAudioText ??= offAudioText;
        // The typewriter shows the first letter only at its next frame; until then the label must not
        // keep the previous briefing, which the panel shown in this frame would otherwise draw.
        missionText!.Value = "";
        var writer = TypeWriter.AddWriter_Static(missionText!, data[no].missionDescription, SecondsPerCharacter, false, true, _offAudioText);
        // An empty briefing has finished typing already: no talk sound for it.
        if (Exists(TalkAudioSource) && writer != null && writer.IsActive()) TalkAudioSource!.Play();
    }

    public void MissionComplete() => SetActive(AfterMissions, true);

    public void offAudioText()
    {
        if (Exists(TalkAudioSource)) TalkAudioSource!.Stop();
    }

    public IEnumerator delyBeforeNextMission(int no)
    {
        Loop.Store.SetInt(MissionNumberKey, no);
        Loop.Store.Flush();
        yield return ChainWait;
        initializeMission(no);
    }

    public int GetCurrentMissionIndex() => currentMissionIndex;

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(currentMissionIndex);
        for (var i = 0; i < data.Count; i++) hasher.Add(data[i].isCompleted);
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (Exists(obj)) obj!.SetActive(active);
    }
}
