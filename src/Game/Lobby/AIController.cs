/*
 * Runs one endless routine, started in OnStart, that alternates between a task and a pause. Each
 * round GetTaskByWeight draws a task and ExecuteTask plays it; the loop yields on that routine, so
 * the pause begins after the task has ended. Walking lasts as long as the agent needs, while the
 * other tasks last for a set or drawn time. The busy flag is raised and cleared inside
 * ExecuteTask, and the loop draws nothing while it is up.
 */
using System.Collections;
using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Navigation;
using SkylineWarden.Engine.Routines;

namespace SkylineWarden.Game.Lobby;

/// <summary>
/// Makes a lobby avatar look like a live player: forever it picks a task by weighted chance (walk to
/// a random reachable point nearby, jump, talk, attack or wait), plays it on its animator, waits the
/// task's time, pauses <see cref="decisionInterval"/> and picks again. It drives only its own agent
/// and animator.
/// </summary>
public sealed class AIController : Behaviour
{
    public const float JumpTime = 1f;
    public const float TalkTime = 2f;
    public const float AttackTime = 1.5f;
    public const int PointTries = 10;

    public NavAgent? agent;
    public Animator? animator;
    public float wanderRadius = 10f;
    public float waitAtPointTime = 2f;
    public float decisionInterval = 2f;
    public List<AITaskWeight> taskWeights = new();
    /// <summary>
    /// Written after a task has run to its end, so during a task it still holds the previous one.
    /// </summary>
    public AITask aITask = AITask.Move;

    private bool isBusy;

    public bool IsBusy => isBusy;

    protected override void OnLoad()
    {
        if (agent == null) agent = Get<NavAgent>();
    }

    protected override void OnStart()
    {
        // Unlike the agent, which keeps a value already assigned, the animator is looked up again
        // here and replaces any earlier value.
        animator = Get<Animator>();
        StartRoutine(AIThinkLoop());
    }

    protected override void OnCloned()
    {
        // Gives the clone its own list, so adding or removing entries on one avatar leaves the
        // other's chances alone.
        taskWeights = new List<AITaskWeight>(taskWeights);
    }

    private IEnumerator AIThinkLoop()
    {
        while (true)
        {
            if (!isBusy) yield return ExecuteTask(GetTaskByWeight());
            yield return Wait.Seconds(decisionInterval);
        }
    }

    /// <summary>A task drawn with the chance weight / total of its entry; <see cref="AITask.Wait"/> when nothing can be drawn.</summary>
    public AITask GetTaskByWeight()
    {
        var total = 0;
        for (var i = 0; i < taskWeights.Count; i++) total += taskWeights[i].weight;
        // The upper bound is exclusive. With weights 3 and 1 the total is 4 and r runs from 0 to
        // 3: 0 to 2 pick the first entry, 3 the second.
        var r = total > 0 ? Loop.Random.Range(0, total) : 0;
        var sum = 0;
        for (var i = 0; i < taskWeights.Count; i++)
        {
            sum += taskWeights[i].weight;
            // The strict comparison keeps an entry of weight 0 from being drawn, even when r is 0.
            if (sum > r) return taskWeights[i].task;
        }
        return AITask.Wait;
    }

    private IEnumerator ExecuteTask(AITask task)
    {
        isBusy = true;
        switch (task)
        {
            case AITask.Move:
                yield return MoveRandom();
                break;
            case AITask.Jump:
                Jump();
                yield return Wait.Seconds(JumpTime);
                break;
            case AITask.Talk:
                Talk();
                yield return Wait.Seconds(TalkTime);
                break;
            case AITask.Attack:
                Attack();
                yield return Wait.Seconds(AttackTime);
                break;
            case AITask.Wait:
                yield return Wait.Seconds(Loop.Random.Range(1f, 3f));
                break;
            default:
                // Leaving early skips the reset below, and a flag left up would stop the loop from
                // drawing again.
                isBusy = false;
                yield break;
        }
        aITask = task;
        isBusy = false;
    }

    private IEnumerator MoveRandom()
    {
        var destination = GetRandomNavMeshPoint(Transform.Position, wanderRadius);
        // Without an agent the wait loop below ends at once, leaving just the pause at the point.
        agent?.SetDestination(destination);
        if (animator != null) animator.SetBool("Walk", true);
        while (agent != null && (agent.PathPending || agent.RemainingDistance > agent.StoppingDistance)) yield return null;
        if (animator != null) animator.SetBool("Walk", false);
        yield return Wait.Seconds(waitAtPointTime);
    }

    private void Jump()
    {
        if (animator != null) animator.SetTrigger("Jump");
    }

    private void Talk()
    {
        if (animator != null) animator.SetTrigger("Talk");
        Log.Info("{0} is talking", Name);
    }

    private void Attack()
    {
        if (animator != null) animator.SetTrigger("Attack");
        Log.Info("{0} is attacking", Name);
    }

    private Vector3 GetRandomNavMeshPoint(Vector3 origin, float distance)
    {
        for (var i = 0; i < PointTries; i++)
        {
            var candidate = origin + Loop.Random.InsideUnitSphere() * distance;
            if (agent != null ? agent.SamplePosition(candidate, distance, out var hit) : Loop.Navigation.SamplePosition(candidate, distance, out hit)) return hit;
        }
        // After ten misses the avatar's own position serves as the destination.
        return origin;
    }
}
