/*
 * Checks that a scroll row dragged past its end glides back to position zero. The tests set the
 * normalised position by hand in place of a drag, run frames and watch IsResetting, the position
 * and the view's Inertia, which is off during the glide and must be on again afterwards. They
 * cover the trigger point, the length of the glide, a paused game and a row hidden midway.
 */
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Interface;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Interface;

public sealed class InfiniteHorizontalScrollTests : IDisposable
{
    private const float Frame = 1f / 64f;
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Ten rows in a 1000-unit view; the view springs back so slowly that a test's overscroll stays put.</summary>
    private (ScrollView View, InfiniteHorizontalScroll Endless) Row()
    {
        ScrollView? view = null;
        InfiniteHorizontalScroll? endless = null;
        _world.Load("Rows", scene =>
        {
            var canvas = Ui.Canvas(scene, "Canvas");
            view = Ui.ScrollView(canvas, "Rows", Placement.Rect(0, 0, 1000, 300));
            for (var i = 0; i < 10; i++) Ui.Panel(view.Content!, "Row" + i, Placement.Rect(0, 0, 300, 0), Color.White);
            view.Elasticity = 1e6f;
            endless = view.Object.Add<InfiniteHorizontalScroll>();
        });
        // One frame runs before the row is handed out, so set-up is done before a test moves it.
        _world.Frames(1, Frame);
        return (view!, endless!);
    }

    /// <summary>
    /// 1 is the normal end of the row. The trigger lies between 1.02 and 1.04, so a slight
    /// overscroll starts nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.02f, false)]
    [InlineData(1.04f, true)]
    [InlineData(1.6f, true)]
    public void Only_a_drag_past_the_trigger_starts_the_glide(float position, bool glides)
    {
        var (view, endless) = Row();
        Assert.Same(view, endless.scrollRect);
        view.HorizontalNormalizedPosition = position;
        _world.Frames(1, Frame);
        Assert.Equal(glides, endless.IsResetting);
    }

    /// <summary>
    /// The glide takes 0.35 s. A frame of 0.07 s divides that evenly, while 0.1 s oversteps the
    /// end, which must still give exactly zero.
    /// </summary>
    [Theory]
    [InlineData(1f / 64f)]
    [InlineData(0.02f)]
    [InlineData(0.1f)]
    [InlineData(0.07f)]
    public void The_glide_eases_back_to_exactly_zero_with_inertia_off_meanwhile_and_restored_after(float frame)
    {
        var (view, endless) = Row();
        view.HorizontalNormalizedPosition = 1.2f;
        _world.Frames(1, frame);
        Assert.True(endless.IsResetting);
        Assert.False(view.Inertia);
        var last = view.HorizontalNormalizedPosition;
        var frames = 0;
        // The count stops a glide that never ends from hanging the test, and gives the length
        // checked below.
        while (endless.IsResetting && frames++ < 100)
        {
            // Whatever the player drags meanwhile, the glide sets the position every frame.
            view.HorizontalNormalizedPosition = 1.5f;
            _world.Frames(1, frame);
            if (!endless.IsResetting) break;
            // The position was just set to 1.5, so a value under the last one shows that the glide
            // works from its own progress and not from where the view stands.
            Assert.True(view.HorizontalNormalizedPosition < last);
            last = view.HorizontalNormalizedPosition;
        }
        Assert.False(endless.IsResetting);
        Assert.Equal(0f, view.HorizontalNormalizedPosition);
        Assert.True(view.Inertia);
        // The end can only fall on a frame, hence one frame of slack each way: at 0.1 s, 3 or 4
        // frames pass.
        Assert.InRange(frames * frame, 0.35f - frame, 0.35f + frame);
    }

    [Fact]
    public void Paused_the_glide_stands_still_without_inertia_and_ends_once_time_runs_again()
    {
        var (view, endless) = Row();
        view.HorizontalNormalizedPosition = 1.2f;
        _world.Frames(3, Frame);
        var held = view.HorizontalNormalizedPosition;
        _world.Loop.Time.Scale = 0f;
        _world.Frames(100, Frame);
        Assert.True(endless.IsResetting);
        Assert.False(view.Inertia);
        Assert.Equal(held, view.HorizontalNormalizedPosition, 4);
        _world.Loop.Time.Scale = 1f;
        // 40 frames are 0.625 s, more than the whole 0.35 s glide, so it must have ended by now.
        _world.Frames(40, Frame);
        Assert.False(endless.IsResetting);
        Assert.Equal(0f, view.HorizontalNormalizedPosition);
        Assert.True(view.Inertia);
    }

    [Fact]
    public void A_row_hidden_mid_glide_comes_back_at_its_start_with_inertia_and_glides_again()
    {
        var (view, endless) = Row();
        view.HorizontalNormalizedPosition = 1.2f;
        _world.Frames(3, Frame);
        // Hiding cuts the glide off while inertia is off. The row must come back with inertia on
        // and no glide half done, or it would stay without inertia.
        view.Object.SetActive(false);
        _world.Frames(2, Frame);
        view.Object.SetActive(true);
        _world.Frames(1, Frame);
        Assert.False(endless.IsResetting);
        Assert.True(view.Inertia);
        Assert.Equal(0f, view.HorizontalNormalizedPosition);

        // A second drag shows that the cut-off glide left nothing behind to block a new one.
        view.HorizontalNormalizedPosition = 1.2f;
        _world.Frames(1, Frame);
        Assert.True(endless.IsResetting);
    }
}
