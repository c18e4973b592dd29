/*
 * Tests the record of buttons that a GUI draws anew in each pass, and the way a press requested by
 * label is answered. BeginPass starts a fresh list, Record adds a button and returns whether the
 * waiting press is meant for it, and Press names the label to answer in the following pass. The
 * last test drives the same log through HeadlessGui and measures its allocation.
 */
using System.Numerics;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Platform.Tests.UI;

public sealed class GuiButtonLogTests
{
    private static readonly Rect Somewhere = new(0, 0, 10, 10);

    [Fact]
    public void Buttons_AreThoseOfTheLatestPass_AndRectanglesScaleTo1280x720()
    {
        var log = new GuiButtonLog();
        log.BeginPass(new Vector2(1920, 1080));
        log.Record(new Rect(30, 60, 300, 90), "Old", true);
        log.BeginPass(new Vector2(1920, 1080));
        log.Record(new Rect(30, 60, 300, 90), "Equip Cape", true);
        log.Record(Somewhere, "2H Sword", false);

        Assert.Equal([new GuiButton("Equip Cape", new Rect(30, 60, 300, 90), true), new GuiButton("2H Sword", Somewhere, false)], log.Buttons);
        // 1280/1920 and 720/1080 are both 2/3, so 30, 60, 300, 90 becomes 20, 40, 200, 60.
        Assert.Equal(new Rect(20, 40, 200, 60), log.At1280x720(log.Buttons[0].Rect));
    }

    [Fact]
    public void Press_IsAnsweredByTheFirstEnabledButtonWithItsLabel_InTheNextPassOnly()
    {
        var log = new GuiButtonLog();
        var answers = new List<string>();
        void Pass(params (string Label, bool Enabled)[] buttons)
        {
            log.BeginPass(new Vector2(1280, 720));
            // Each answer is noted as its running number, label and position in the pass, which
            // tells buttons with equal labels apart.
            for (var i = 0; i < buttons.Length; i++)
                if (log.Record(Somewhere, buttons[i].Label, buttons[i].Enabled)) answers.Add($"{answers.Count}:{buttons[i].Label}#{i}");
        }

        log.Press("Dual Swords");
        // Position 0 is disabled, position 2 answers, and position 3 gets nothing because the
        // press is used up.
        Pass(("Dual Swords", false), ("2H Sword", true), ("Dual Swords", true), ("Dual Swords", true));
        log.Press("Equip Cape");
        // This pass has no "Equip Cape", so the press lapses and the next pass must not answer it.
        Pass(("Dual Swords", true));
        Pass(("Equip Cape", true));

        Assert.Equal(["0:Dual Swords#2"], answers);
    }

    [Fact]
    public void AToolScreenOfFortyButtons_RecordsWithoutGarbage()
    {
        var gui = new HeadlessGui();
        var labels = Enumerable.Range(0, 40).Select(i => $"Tool {i}").ToArray();
        void Frame()
        {
            gui.Press("Tool 7");
            gui.BeginFrame();
            for (var i = 0; i < labels.Length; i++) gui.Pressed(new Rect(i * 30, 10, 28, 20), labels[i], i % 5 != 0);
        }
        // Warm-up frames let buffers grow and first-call costs pass before measuring.
        for (var i = 0; i < 3; i++) Frame();

        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (var i = 0; i < 100; i++) Frame();
        }));
        Assert.Equal(40, gui.ButtonLog.Buttons.Count);
    }
}
