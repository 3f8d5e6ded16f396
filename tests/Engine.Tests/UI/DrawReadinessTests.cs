/*
 * Checks that interface elements created in the middle of a frame are placed and in the draw order
 * when that frame ends. `RowAdder` creates a row when its flag is set, the list layout places it,
 * and a later `Prepare` must leave the state hash unchanged.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Engine.Tests.UI;

public class DrawReadinessTests
{
    /// <summary>Adds a lobby-style row during its frame, as a spawner would.</summary>
    private sealed class RowAdder : Behaviour
    {
        public RectTransform? Rows;
        public bool Add;

        protected override void OnFrame()
        {
            // Clearing the flag first makes each request add one row, however many frames follow.
            if (!Add) return;
            Add = false;
            Ui.Text(Rows!, "Row", Placement.Rect(0, 0, 0, 80), "AI_Player 123");
        }
    }

    [Fact]
    public void What_a_frame_creates_is_laid_out_and_listed_when_it_ends_so_drawing_changes_nothing()
    {
        var ui = new UiWorld();
        var list = Ui.Create(ui.Canvas, "Rows", Placement.Rect(100, 100, 600, 0));
        var layout = list.Object.Add<ListLayout>();
        layout.Axis = LayoutAxis.Vertical;
        layout.Spacing = 10;
        var adder = ui.Scene.Create("Spawner").Add<RowAdder>();
        adder.Rows = list;
        ui.Step();

        adder.Add = true;
        ui.Step();
        adder.Add = true;
        ui.Step();

        var second = list.Object.Transform.GetChild(1).Object.Get<Text>()!;
        Assert.Contains(second, ui.Interface.DrawOrder);
        // The second row starts at 100 + 80 + 10 = 190 and takes the list's width of 600. The list
        // grows to 80 + 10 + 80 = 170.
        Assert.Equal(new Rect(100, 190, 600, 80), second.RectTransform.CanvasRect);
        Assert.Equal(170f, list.CanvasRect.Height);

        var before = ui.Loop.StateHash();
        ui.Interface.Prepare();
        Assert.Equal(before, ui.Loop.StateHash());
    }
}
