using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Missions;

namespace SkylineWarden.Game.Tests.Missions;

/// <summary>
/// A small mission scene: a mission manager with its label, panel, Next button, end panel and talk
/// sound, a typewriter and (unless asked otherwise) a scheduler, over a list of numbered steps.
/// </summary>
public sealed class MissionRig
{
    public MissionRig(Scene scene, int steps = 21, bool withScheduler = true, bool withObjects = false, bool byHand = true)
    {
        var canvas = Ui.Canvas(scene, "HUD");
        Panel = Ui.Panel(canvas, "MissionPanel", Placement.Fill(), Color.Black).Object;
        Panel.SetActive(false);
        Label = Ui.Text(Panel.Get<Panel>()!, "MissionText", Placement.Fill(), "");
        Next = Ui.Button(canvas, "Next", Placement.Centered(100f, 50f), "Next");
        Next.Object.SetActive(false);
        After = scene.Create("AfterMissions");
        After.SetActive(false);
        Talk = scene.Create("Talk").Add<AudioSource>();
        Talk.Clip = AudioClip.Tone("talk", 300f, 0.5f);
        Talk.Looping = true;
        TypeWriter = scene.Create("TypeWriter").Add<TypeWriter>();
        if (withScheduler) Scheduler = scene.Create("Scheduler").Add<MissionAssignPoint>();
        Manager = scene.Create("MissionManager").Add<MissionManager>();
        Manager.missionText = Label;
        Manager.MissionNextButton = Next;
        Manager.Mission_UI_Panel = Panel;
        Manager.AfterMissions = After;
        Manager.TalkAudioSource = Talk;
        for (var i = 0; i < steps; i++)
        {
            var step = new MissionData { missionID = i, missionDescription = "Step " + i, isMannualMissionComplete = byHand };
            if (withObjects)
            {
                step.MissionObject = scene.Create("Objective" + i);
                step.MissionObject.SetActive(false);
            }
            Manager.data.Add(step);
        }
    }

    public MissionManager Manager { get; }

    public MissionAssignPoint? Scheduler { get; }

    public TypeWriter TypeWriter { get; }

    public Text Label { get; }

    public SceneObject Panel { get; }

    public Button Next { get; }

    public SceneObject After { get; }

    public AudioSource Talk { get; }

    public MissionData this[int index] => Manager.data[index];

    /// <summary>Completes the running step as a mission object or the Next button does.</summary>
    public void CompleteCurrent() => Manager.MoveToMextMission(Manager.currentMissionIndex);

    /// <summary>Sets every step's briefing to the same text (short briefings type out quickly).</summary>
    public void SetBriefings(string text)
    {
        foreach (var d in Manager.data) d.missionDescription = text;
    }
}
