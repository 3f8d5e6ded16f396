using System.Collections;
using System.Globalization;
using System.Numerics;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Routines;

namespace SkylineWarden.Game.Lobby;

/// <summary>
/// The fake-player spawner of the staged lobby. Its object stays hidden until the lobby opens; from its
/// first frame it waits, then lets one made-up player join per interval: an avatar on the floor of the
/// lobby area and a lobby row with a random name and score. When the lobby is full the join-game panel
/// shows and the avatars go.
/// </summary>
public sealed class AIManager : Behaviour
{
    public const string DefaultName = "AI_Player";
    public const string CounterSuffix = "/5";
    public const int MaxScore = 500;

    public Collider? spawnArea;
    public List<SceneObject> aiPrefab = new();
    public int aiCount = 10;
    public float spawnDelay = 1.5f;
    public float startDelay = 2f;
    public List<string> randomNames = new();
    public List<AudioClip> voiceClips = new();
    public int PlayerSpownNumber;
    public List<FakePlayer> players = new();
    public List<SceneObject> PlayerObj = new();

    protected override void OnStart()
    {
        if (aiCount > 0 && aiPrefab.Count < aiCount)
        {
            Log.Warning("Fake-player spawner '{0}' has {1} avatar templates for {2} players; the templates are used again from the first.",
                Name, aiPrefab.Count, aiCount);
        }
        StartRoutine(SpawnAIWithDelay());
    }

    private IEnumerator SpawnAIWithDelay()
    {
        yield return Wait.Seconds(startDelay);
        var wait = Wait.Seconds(spawnDelay);
        for (var i = 0; i < aiCount; i++)
        {
            SpawnSingleAI();
            yield return wait;
        }
    }

    public void SpawnSingleAI()
    {
        var spot = GetRandomPointInCollider(spawnArea);
        SceneObject? avatar = null;
        var template = TemplateFor(PlayerSpownNumber);
        if (template != null)
        {
            avatar = Scene.Spawn(template, spot, Quaternion.Identity);
            PlayerObj.Add(avatar);
        }
        var record = new FakePlayer
        {
            playerName = randomNames.Count == 0 ? DefaultName : randomNames[Loop.Random.Range(0, randomNames.Count)],
            PlayerObj = avatar,
            playerScore = Loop.Random.Range(0, MaxScore),
            isconnected = true,
            PlayerVoice = voiceClips,
        };
        var canvas = MultiplayerCanavsManager.instance;
        if (Exists(canvas)) canvas!.SpownUIData(record.playerName, record.playerScore.ToString(CultureInfo.InvariantCulture));
        else Log.Warning("No lobby canvas in the scene: '{0}' joins without a row.", record.playerName);
        players.Add(record);
        PlayerSpownNumber++;
        if (Exists(canvas) && Exists(canvas!.SpownNumbers))
        {
            canvas.SpownNumbers!.Value = PlayerSpownNumber.ToString(CultureInfo.InvariantCulture) + CounterSuffix;
        }
        if (PlayerSpownNumber < aiCount) return;
        if (Exists(canvas) && Exists(canvas!.JoinGame_Panel)) canvas.JoinGame_Panel!.SetActive(true);
        for (var i = 0; i < PlayerObj.Count; i++) Destroy(PlayerObj[i]);
        PlayerObj.Clear();
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(PlayerSpownNumber);
        hasher.Add(PlayerObj.Count);
    }

    /// <summary>A random point on the floor of the collider's world box: x and z drawn in that order, y at the bottom.</summary>
    public Vector3 GetRandomPointInCollider(Collider? col)
    {
        if (!Exists(col))
        {
            Log.Warning("Fake-player spawner '{0}' has no lobby area; avatars appear at the spawner.", Name);
            return Transform.Position;
        }
        var bounds = col!.Bounds;
        var min = bounds.Min;
        var max = bounds.Max;
        var x = Loop.Random.Range(min.X, max.X);
        var z = Loop.Random.Range(min.Z, max.Z);
        return new Vector3(x, bounds.Center.Y - bounds.Extents.Y, z);
    }

    private SceneObject? TemplateFor(int spawnNumber)
    {
        if (aiPrefab.Count == 0)
        {
            Log.Warning("Fake-player spawner '{0}' has no avatar templates; the player joins without an avatar.", Name);
            return null;
        }
        var template = aiPrefab[spawnNumber % aiPrefab.Count];
        if (Exists(template)) return template;
        Log.Warning("Fake-player spawner '{0}': avatar template {1} is missing.", Name, spawnNumber % aiPrefab.Count);
        return null;
    }
}
