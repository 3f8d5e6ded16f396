/*
 * Pins down how TypeWriter reveals text in a Text label over game time. A scene with two labels
 * and one TypeWriter is built per test; AddWriter_Static adds a writer to the registered
 * TypeWriter's list, and stepping the world's loop advances it. The timing tests rest on one rule:
 * the first character appears on the first frame, and another follows after each full interval.
 * The rest cover when callbacks run, when a writer leaves the list, and what happens when writers
 * share a label or start one another.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Missions;

namespace SkylineWarden.Game.Tests.Missions;

public sealed class TypeWriterTests
{
    // Four 1/64 s frames per character: exact in binary, so the frame of each character is known.
    private const float PerCharacter = 1f / 16f;

    private readonly MissionWorld _world = new();
    private TypeWriter _writer = null!;
    private Text _label = null!;
    private Text _other = null!;

    public TypeWriterTests()
    {
        // The callback runs inside Load, so the labels and the writer exist before a test uses
        // them. AddWriter_Static needs a TypeWriter in the scene, since it takes no instance.
        _world.Load(scene =>
        {
            var canvas = Ui.Canvas(scene, "HUD");
            _label = Ui.Text(canvas, "Label", Placement.Fill(), "");
            _other = Ui.Text(canvas, "Other", Placement.Fill(), "");
            _writer = scene.Create("TypeWriter").Add<TypeWriter>();
        });
    }

    [Theory]
    [InlineData(1, "H")]
    [InlineData(3, "H")]
    [InlineData(4, "He")]
    [InlineData(7, "He")]
    [InlineData(8, "Hel")]
    [InlineData(12, "Hell")]
    [InlineData(16, "Hello")]
    public void Characters_appear_one_per_interval_from_the_first_frame(int frames, string shown)
    {
        // With four frames per interval, character n (from the second on) appears on frame 4 × (n
        // − 1): "e" on frame 4 and the final "o" on frame 16.
        TypeWriter.AddWriter_Static(_label, "Hello", PerCharacter, false, true, null);
        _world.Step(frames);
        Assert.Equal(shown, _label.Value);
    }

    [Fact]
    public void The_completion_callback_runs_once_with_the_last_character_and_the_writer_leaves()
    {
        var calls = new List<string>();
        var single = TypeWriter.AddWriter_Static(_label, "Hi!", PerCharacter, false, true, () => calls.Add(_label.Value))!;
        // Frame 7 is the last one before "!" appears on frame 8, so the callback must still be
        // waiting.
        _world.Step(7);
        Assert.Empty(calls);
        Assert.True(single.IsActive());
        _world.Step(1);
        // The callback records the label's text at the moment it runs, which proves that the last
        // character is written before the callback is called.
        Assert.Equal(new[] { "Hi!" }, calls);
        Assert.False(single.IsActive());
        Assert.Empty(_writer.typeWriterSingleList);
        _world.Step(20);
        Assert.Single(calls);
    }

    [Fact]
    public void A_long_frame_shows_several_characters_and_a_paused_game_shows_none()
    {
        TypeWriter.AddWriter_Static(_label, "abcdefghijklmnop", 1f / 64f, false, true, null);
        _world.Step(1, 5f / 64f);
        // The timer starts at 0, so the first long frame shows one character more than it lasted.
        Assert.Equal("abcdef", _label.Value);
        // The second long frame adds exactly the five intervals it lasted, going from 6 to 11
        // characters; the extra one came only from the timer's start.
        _world.Step(1, 5f / 64f);
        Assert.Equal("abcdefghijk", _label.Value);

        _world.Loop.Time.Scale = 0f;
        _world.Step(30);
        Assert.Equal("abcdefghijk", _label.Value);
        _world.Loop.Time.Scale = 1f;
        // Thirty frames at scale 0 add no game time, so nothing is owed on resuming and one normal
        // frame adds just the twelfth character.
        _world.Step(1);
        Assert.Equal("abcdefghijkl", _label.Value);
    }

    [Fact]
    public void Typing_a_briefing_allocates_nothing_per_letter()
    {
        const string briefing = "Patrol route: step into the marker to the east, then reach each new marker.";
        TypeWriter.AddWriter_Static(_label, briefing, 1f / 64f, false, true, null);
        // Allocations made while the writer starts up fall in these four frames, before the
        // counter is read. The counter covers the calling thread only.
        _world.Step(4);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The briefing has 75 characters and 45 are shown at the end, so the writer is still
        // typing throughout the measured frames.
        _world.Step(40);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One letter a frame, and one more on the first (the timer starts at 0).
        Assert.Equal(briefing[..45], _label.Value);
    }

    [Fact]
    public void Invisible_characters_keep_the_whole_text_with_the_rest_transparent()
    {
        TypeWriter.AddWriter_Static(_label, "Go now", PerCharacter, true, true, null);
        _world.Step(4);
        // Two characters are visible after four frames. The rest stays in the label inside a fully
        // transparent colour tag, so the whole text is present from the start.
        Assert.Equal("Go<color=#00000000> now</color>", _label.Value);
        Assert.Equal("Go now", _label.PlainText);
        Assert.Equal(2, _label.Runs.Count);
        Assert.False(_label.Runs[0].HasColor);
        Assert.True(_label.Runs[1].HasColor);
        Assert.Equal(0f, _label.Runs[1].Color.A);
        // The sixth and last character is due on frame 20, so 24 frames in total are enough to
        // finish.
        _world.Step(20);
        Assert.Equal("Go now", _label.PlainText);
    }

    [Fact]
    public void Markup_is_typed_as_plain_characters()
    {
        TypeWriter.AddWriter_Static(_label, "<color=red>x</color>", PerCharacter, false, true, null);
        _world.Step(1);
        Assert.Equal("<", _label.Value);
        _world.Step(7);
        Assert.Equal("<co", _label.Value);
        Assert.Equal("<co", _label.PlainText);
        // Frame 40 brings the eleventh character, the closing bracket of the tag. The tag is
        // therefore counted letter by letter and not skipped as markup.
        _world.Step(32);
        Assert.Equal("<color=red>", _label.Value);
    }

    [Fact]
    public void Replacing_a_writer_on_the_same_label_drops_its_callback_and_keeps_others()
    {
        var called = new List<string>();
        TypeWriter.AddWriter_Static(_label, "first text", PerCharacter, false, true, () => called.Add("first"));
        TypeWriter.AddWriter_Static(_other, "abcdef", PerCharacter, false, true, () => called.Add("other"));
        _world.Step(8);
        TypeWriter.AddWriter_Static(_label, "xy", PerCharacter, false, true, () => called.Add("second"));
        // The replaced writer is gone at once, without waiting for a frame, and the new one joins
        // the end of the list behind the writer of the other label.
        Assert.Equal(new[] { "abcdef", "xy" }, _writer.typeWriterSingleList.Select(w => w.textToWrite));
        _world.Step(40);
        // "xy" needs four more frames, while "abcdef" is due on frame 20, twelve frames from here.
        // The callbacks therefore run in that order, and "first" never does.
        Assert.Equal(new[] { "second", "other" }, called);
        Assert.Equal("xy", _label.Value);
    }

    [Fact]
    public void Without_removal_two_writers_type_into_one_label_in_list_order()
    {
        TypeWriter.AddWriter_Static(_label, "aaaa", PerCharacter, false, false, null);
        TypeWriter.AddWriter_Static(_label, "bb", PerCharacter, false, false, null);
        _world.Step(1);
        // Both writers set the label in the same frame; the later one in the list writes last, so
        // its "b" is what remains.
        Assert.Equal("b", _label.Value);
        _world.Step(8);
        // After nine frames "bb" has long finished (frame 4), and the first writer has put its
        // third letter in the label on frame 8.
        Assert.Equal("aaa", _label.Value);
        TypeWriter.RemoveWriter_Static(_label);
        // The fourth "a" would have come on frame 12; its absence shows that removal stops the
        // writer and leaves the label's text as it was.
        _world.Step(20);
        Assert.Equal("aaa", _label.Value);
    }

    [Fact]
    public void A_callback_that_starts_the_next_writer_is_typed_in_the_same_walk()
    {
        TypeWriter.AddWriter_Static(_label, "a", PerCharacter, false, true,
            () => TypeWriter.AddWriter_Static(_other, "bc", PerCharacter, false, true, null));
        // The walk over the list must cope with a writer finishing and another being added during
        // it: "a" completes, its callback adds "bc", and that writer types its first letter in
        // this same frame.
        _world.Step(1);
        Assert.Equal("a", _label.Value);
        Assert.Equal("b", _other.Value);
        Assert.Single(_writer.typeWriterSingleList);
    }

    [Fact]
    public void An_empty_text_types_nothing_and_completes_at_once()
    {
        _label.Value = "old briefing";
        var calls = 0;
        // Completion happens inside this call, so the callback runs before the returned writer is
        // assigned. The caller still gets a writer object, already inactive, and the old label
        // text is cleared.
        var single = TypeWriter.AddWriter_Static(_label, "", PerCharacter, false, true, () => calls++)!;
        Assert.Equal(1, calls);
        Assert.Equal("", _label.Value);
        Assert.False(single.IsActive());
        Assert.Empty(_writer.typeWriterSingleList);
        _world.Step(10);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Write_all_shows_the_text_runs_the_callback_and_removes_the_label_writers()
    {
        var calls = 0;
        var single = TypeWriter.AddWriter_Static(_label, "Whole line", PerCharacter, false, true, () => calls++)!;
        _world.Step(1);
        // Skips the remaining intervals: only "W" is visible at this point, and the whole line
        // must appear without another frame.
        single.WriteAllAndDestroy();
        Assert.Equal("Whole line", _label.Value);
        Assert.Equal(1, calls);
        Assert.Empty(_writer.typeWriterSingleList);
    }

    [Fact]
    public void The_last_typewriter_created_is_the_registered_one()
    {
        var second = _world.Scene.Create("Second").Add<TypeWriter>();
        // Adding the component is enough to take over registration; no frame has to run first.
        // From then on the static calls reach this writer and leave the earlier one's list empty.
        Assert.Same(second, TypeWriter.instance);
        TypeWriter.AddWriter_Static(_label, "x", PerCharacter, false, true, null);
        Assert.Single(second.typeWriterSingleList);
        Assert.Empty(_writer.typeWriterSingleList);
    }
}
