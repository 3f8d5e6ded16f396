using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Lobby;

namespace SkylineWarden.Game.Scenes.GameScene.Lobby;

/// <summary>
/// The lobby canvas: the connection panel of the lobby path over the whole screen, the lobby room with
/// its counter and the rows of joining players, the join-game panel whose button opens the game path,
/// and the game-path panel, a banner that shows "JOINING GAME" while play starts underneath.
/// </summary>
public static class LobbyBuilder
{
    public const int SortOrder = 20;
    public const Key JoinKey = Key.Enter;
    public const float RoomTop = 95f;
    public const float RoomHeight = 400f;
    public const float RowHeight = 54f;
    public const float RowSpacing = 8f;

    private static readonly Color Backdrop = new(0.03f, 0.05f, 0.1f, 0.96f);
    // Opaque: the room lies over the minimap, whose ring would show through.
    private static readonly Color RoomColor = new(0.05f, 0.07f, 0.12f);
    private static readonly Color RowColor = new(0.14f, 0.2f, 0.32f, 0.9f);
    private static readonly Color Accent = new(1f, 0.78f, 0.24f);
    private static readonly Color JoinColor = new(0.16f, 0.52f, 0.3f, 0.95f);

    public static LobbyRefs Build(Scene scene, LobbyTimings timings)
    {
        var canvas = Ui.Canvas(scene, "LobbyCanvas", SortOrder);
        var manager = canvas.Object.Add<MultiplayerCanavsManager>();

        // The room sits under banner 1 (top right, at most 75 units tall) and ends above the weapon buttons.
        var room = Ui.Panel(canvas, "LobbyRoom", Placement.At(Alignment.TopRight, 40f, RoomTop, 560f, RoomHeight), RoomColor);
        Ui.Text(room, "LobbyTitle", Placement.Rect(28f, 18f, 300f, 50f), "LOBBY", 40f, Accent, Alignment.Left);
        var counter = Ui.Text(room, "SpownNumbers", Placement.At(Alignment.TopRight, 28f, 18f, 200f, 50f), "0" + AIManager.CounterSuffix,
            40f, Color.White, Alignment.Right);
        var rows = Ui.Create(room, "PlayerJoinUIPoint", new Placement(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 80f), new Vector2(-40f, 0f)));
        var layout = rows.Object.Add<ListLayout>();
        layout.Axis = LayoutAxis.Vertical;
        layout.Spacing = RowSpacing;

        // Narrow enough to leave the emote button beside it clear.
        var join = Ui.Panel(canvas, "JoinGame_Panel", Placement.At(Alignment.Bottom, 0f, 60f, 540f, 200f), RoomColor);
        Ui.Text(join, "JoinGameText", Placement.Rect(0f, 16f, 540f, 60f), "The lobby is full", 40f, Accent);
        // Wide enough that the caption clears the key label the window draws in the corner, tall windows included.
        var joinButton = Ui.Button(join, "JoinGameButton", Placement.At(Alignment.Bottom, 0f, 24f, 460f, 90f), "JOIN GAME", JoinColor,
            key: JoinKey, fontSize: 40f);
        join.Object.SetActive(false);

        var lobbyPath = StatusPanel(canvas, "Connection_Panel", Placement.Fill(), Backdrop, 64f, isLobby: true, timings);
        // Under the compass strip (20 to 66 of 1080 from the top, by the window's height), which stays in view while play starts;
        // narrow enough to leave the mission panel beside it clear.
        var gamePath = StatusPanel(canvas, "GamePath_Panel", Placement.At(Alignment.Top, 0f, 92f, 380f, 90f), RoomColor, 36f,
            isLobby: false, timings);

        manager.Connection_Panel = lobbyPath.Object;
        manager.JoinGame_Panel = join.Object;
        manager.PlayerJoinUIPoint = rows.Transform;
        manager.SpownNumbers = counter;
        manager.UIPrefeb = RowTemplate(scene);

        // The room makes way for play: the rows and the counter stay behind on the hidden room.
        joinButton.Clicked.AddSceneListener(manager, () =>
        {
            room.Object.SetActive(false);
            join.Object.SetActive(false);
            gamePath.Object.SetActive(true);
        });

        return new LobbyRefs(canvas, manager, lobbyPath, gamePath, room.Object, rows.Transform, manager.UIPrefeb, counter, join.Object, joinButton);
    }

    private static ConnectionPanel StatusPanel(Canvas canvas, string name, Placement placement, Color color, float fontSize, bool isLobby,
        LobbyTimings timings)
    {
        var back = Ui.Panel(canvas, name, placement, color);
        var status = Ui.Text(back, "StatusText", Placement.Fill(10f), "", fontSize, Color.White);
        var panel = back.Object.Add<ConnectionPanel>();
        panel.panel = back.Object;
        panel.statusText = status;
        panel.isLobby = isLobby;
        panel.connectDuration = timings.ConnectDuration;
        panel.GameSwitchDuration = timings.GameSwitchDuration;
        panel.dotInterval = timings.DotInterval;
        back.Object.SetActive(false);
        return panel;
    }

    private static SceneObject RowTemplate(Scene scene)
    {
        var template = scene.CreateTemplate("LobbyRow");
        var rt = template.Add<RectTransform>();
        rt.SizeDelta = new Vector2(0f, RowHeight);
        var back = template.Add<Image>();
        back.Color = RowColor;
        back.RaycastTarget = false;
        var data = template.Add<MultiplayerPlayerUIData>();
        data.PlayerNameText = Ui.Text(rt, "PlayerNameText", Placement.Span(Vector2.Zero, new Vector2(0.7f, 1f), 4f), "", 28f,
            Color.White, Alignment.Left);
        data.PlayerNameText.RectTransform.AnchoredPosition = new Vector2(18f, 0f);
        data.PlayerPointText = Ui.Text(rt, "PlayerPointText", Placement.Span(new Vector2(0.7f, 0f), Vector2.One, 4f), "", 28f,
            Accent, Alignment.Right);
        data.PlayerPointText.RectTransform.AnchoredPosition = new Vector2(-18f, 0f);
        return template;
    }
}
