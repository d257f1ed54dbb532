using System.Text;
using System.Text.RegularExpressions;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.UI.Layout;

/// <summary>
/// Opens the HUD and every window of <see cref="WindowSamples"/> in one running game of one screen size and
/// language, with a seven-digit crystal balance, and reads each one's recorded frame once it stands still: a text
/// wider than its box, a text drawn over another text (a button's caption included), a word broken over two lines inside itself, a picture drawn in front of a
/// text hiding a quarter of it or more (on a button, one touching its caption at all: the advertisement badge), and a text or button of the
/// window outside the screen are findings, and so are a text laid out taller than its box, a countdown or the words beside
/// it on more than one line, and a button of the window lying on the energy or crystal plate of the HUD's top bar. A window that does not open, or throws, is one too, and so is a term the
/// language lacks that the game asked for while the window was up.
/// </summary>
public static class LayoutAudit
{
    /// <summary>The nine languages the language window offers.</summary>
    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (var language in OptionsLangueMediator.Languages)
        {
            data.Add(language);
        }

        return data;
    }

    /// <summary>
    /// What still fails, by window (or "HUD"), kind of finding and the part named in it (the picture that lies over
    /// a text, say), each with its reason. Every other finding fails the audit; these are listed in the audit's
    /// report too.
    /// </summary>
    public static readonly IReadOnlyDictionary<(string Window, Finding Kind, string Part), string> KnownExceptions = new Dictionary<(string, Finding, string), string>
    {
        [("113 snake offer", Finding.PictureOverText, "(Chain)")] = "a step still locked is drawn with a chain across its reward and button on purpose; the chain goes when the step opens",
    };

    /// <summary>The finding is one of <see cref="KnownExceptions"/>.</summary>
    public static bool IsKnown(AuditFinding finding) =>
        KnownExceptions.Keys.Any(k => k.Window == finding.Window && k.Kind == finding.Kind && finding.What.Contains(k.Part, StringComparison.Ordinal));

    /// <summary>How long a window may take to reach a later state: twenty seconds of frames.</summary>
    private const int PhaseFrames = 30 * 20;

    /// <summary>Runs the audit and fails with every finding not in <see cref="KnownExceptions"/>.</summary>
    public static void Run(int width, int height, string language)
    {
        var read = new List<string>();
        var findings = Audit(width, height, language, read);
        var failing = findings.Where(f => !IsKnown(f)).ToList();
        Report($"{width}x{height}-{language}", findings, read);
        Assert.True(failing.Count == 0, $"{width}x{height} {language}: {failing.Count} findings\n" + string.Join("\n", failing));
    }

    public static List<AuditFinding> Audit(int width, int height, string language, List<string> read)
    {
        var findings = new List<AuditFinding>();
        using var run = new WindowRun(width, height);
        LiveLanguageSwitch.Switch(run.World, run.World.Localization(), language);
        var profiles = run.App.App.DataBaseHolder.m_profilesContainer;
        profiles.AddCrystal(1_234_567 - profiles.CurrentProfile.CristalCount);
        run.UI.ShowIngamePanel(false);
        if (run.UI.InGamePanel is { } hud)
        {
            SettleAndCheck(run.App, "HUD", ((Component)hud).GameObject, findings);
        }
        else
        {
            findings.Add(new("HUD", Finding.DidNotOpen, "no HUD panel"));
        }

        MissingTerms(run.App, "HUD", 0, findings);
        foreach (var sample in WindowSamples.All)
        {
            var logged = run.App.LinesSnapshot().Count;
            try
            {
                sample.Open(run);
                var window = run.UI.m_poolWindowNew.OfType<BaseWindow>().LastOrDefault(w => sample.Window.IsInstanceOfType(w))?.GameObject
                    ?? run.UI.m_poolWindow.OfType<Component>().LastOrDefault(w => sample.Window.IsInstanceOfType(w))?.GameObject
                    ?? run.World.FindObjectsOfType<Component>().LastOrDefault(c => sample.Window.IsInstanceOfType(c))?.GameObject;
                if (window is null)
                {
                    findings.Add(new(sample.Name, Finding.DidNotOpen, "no window"));
                }
                else
                {
                    if (SettleAndCheck(run.App, sample.Name, window, findings).Count == 0)
                    {
                        read.Add($"{sample.Name}: closed by itself, nothing read");
                    }

                    foreach (var phase in sample.Phases)
                    {
                        var name = sample.Name + ", " + phase.Name;
                        if (run.Host.StepUntil(() => phase.Reached(run), PhaseFrames))
                        {
                            SettleAndCheck(run.App, name, window, findings);
                        }
                        else
                        {
                            findings.Add(new(name, Finding.DidNotOpen, $"not reached in {PhaseFrames / 30} s"));
                        }
                    }
                }
            }
            catch (Exception e)
            {
                findings.Add(new(sample.Name, Finding.DidNotOpen, e.GetType().Name + ": " + e.Message.Split('\n')[0]));
            }

            CloseAll(run);
            MissingTerms(run.App, sample.Name, logged, findings);
        }

        return findings;
    }

    /// <summary>
    /// Steps until what the window draws stops moving (its opening animation is over), then checks it; returns the
    /// texts it read, none when the window closed by itself.
    /// </summary>
    internal static IReadOnlyList<string> SettleAndCheck(ApplicationRun run, string name, GameObject window, List<AuditFinding> findings)
    {
        string? last = null;
        for (var i = 0; i < 45; i++)
        {
            run.Step();
            if (window.IsDestroyed || !window.ActiveInHierarchy)
            {
                break;
            }

            var now = string.Join(";", Owned(run, window).Select(r => $"{r.Bounds.X:0},{r.Bounds.Y:0},{r.Bounds.Width:0},{r.Bounds.Height:0},{r.Color.A:0.0}"));
            if (i >= 2 && now == last)
            {
                break;
            }

            last = now;
        }

        if (window.IsDestroyed || !window.ActiveInHierarchy)
        {
            // A window that closes by itself at once (a toast, a sale that is over) has nothing left to read.
            return [];
        }

        var read = Check(run, name, window, findings);
        CheckLongCountdowns(run, name, window, findings);
        return read;
    }

    /// <summary>The longest countdowns a player meets: fifteen days and twelve hours, and twenty-three hours and fifty-nine minutes.</summary>
    public static readonly (string Name, float Seconds)[] LongCountdowns = [("15 d 12 h", ((15 * 24) + 12) * 3600f), ("23 h 59 min", (23 * 3600f) + (59 * 60f))];

    /// <summary>
    /// Every countdown the window shows (a text with a count and one of the language's time units in it) is given
    /// each of <see cref="LongCountdowns"/> in the language's own units, drawn, and read again: it must fit its box
    /// and keep clear of the window's other texts.
    /// </summary>
    private static void CheckLongCountdowns(ApplicationRun run, string name, GameObject window, List<AuditFinding> findings)
    {
        var localization = run.World.Localization();
        var countdown = Countdown(localization);
        var timers = Owned(run, window)
            .Where(r => r.Kind == DrawRecordKind.Text && r.Color.A > 0.2f && r.Owner?.GetComponent<Label>() is { } l && countdown.IsMatch(l.Text))
            .Select(r => r.Owner!.GetComponent<Label>()!)
            .Distinct()
            .ToList();
        foreach (var (longName, seconds) in LongCountdowns)
        {
            var wanted = new Dictionary<Label, string>();
            foreach (var label in timers)
            {
                var match = countdown.Match(label.Text);
                wanted[label] = label.Text[..match.Index] + Fmt.Countdown(localization, seconds) + label.Text[(match.Index + match.Length)..];
            }

            // A countdown ticks on its own once a second: a frame that came with a tick is drawn again.
            for (var attempt = 0; attempt < 3 && wanted.Any(w => w.Key.Text != w.Value); attempt++)
            {
                foreach (var (label, text) in wanted)
                {
                    label.Text = text;
                }

                run.Step();
            }

            if (wanted.Count > 0)
            {
                // Only what the countdowns themselves do counts here; the rest of the window was read already.
                var again = new List<AuditFinding>();
                Check(run, $"{name}, counting down {longName}", window, again);
                var shown = wanted.Keys.Select(l => $"'{Short(l.Text)}'").ToList();
                findings.AddRange(again.Where(f => shown.Any(t => f.What.Contains(t, StringComparison.Ordinal))));
            }
        }
    }

    /// <summary>A count with one of the language's time units, and the next one after it: a countdown's text in the language, or its stand-in.</summary>
    internal static Regex Countdown(LocalizationService localization)
    {
        var units = new[] { Fmt.DAYS_SINGLE_TEXT_LOCALIZATION, Fmt.HOURS_SINGLE_TEXT_LOCALIZATION, Fmt.MINUTES_SINGLE_TEXT_LOCALIZATION, Fmt.SECONDS_SINGLE_TEXT_LOCALIZATION }
            .Select(t => Regex.Escape(localization.GetTranslation(t).Trim()))
            .Where(u => u.Length > 0)
            .OrderByDescending(u => u.Length);
        var unit = $@"\d+\s?(?:{string.Join('|', units)})(?![\p{{L}}])";
        // A countdown that has not ticked yet shows its stand-in, "--:--".
        return new Regex($@"{unit}(?:\s?[:\s]\s?{unit})?|--:--", RegexOptions.CultureInvariant);
    }

    /// <summary>Every term the game asked for and the language lacked since line <paramref name="from"/> of the log.</summary>
    internal static void MissingTerms(ApplicationRun run, string name, int from, List<AuditFinding> findings)
    {
        foreach (var line in run.LinesSnapshot().Skip(from).Where(l => l.Contains("[Localization] Missing term", StringComparison.Ordinal)))
        {
            findings.Add(new(name, Finding.MissingTerm, line));
        }
    }

    internal static List<DrawRecord> Owned(ApplicationRun run, GameObject window) =>
        run.Host.LastFrame.Where(r => r.Owner is { } o && (o == window || o.Transform.IsChildOf(window.Transform))).ToList();

    internal static IReadOnlyList<string> Check(ApplicationRun run, string name, GameObject window, List<AuditFinding> findings)
    {
        var screen = new Rect(0, 0, run.World.Screen.Width, run.World.Screen.Height);
        var countdown = Countdown(run.World.Localization());
        var texts = Owned(run, window)
            .Where(r => r.Kind == DrawRecordKind.Text && !string.IsNullOrWhiteSpace(r.Text) && r.Color.A > 0.2f && r.Owner!.GetComponent<Label>() is not null)
            .GroupBy(r => r.Owner!)
            .Select(g => g.First())
            .ToList();
        foreach (var text in texts)
        {
            var label = text.Owner!.GetComponent<Label>()!;
            var box = ((RectTransform)label.Transform).WorldRect;
            var scale = box.Width / Math.Max(1f, ((RectTransform)label.Transform).Size.X);
            if (label.TextSize.X * scale > box.Width + 2f)
            {
                findings.Add(new(name, Finding.WiderThanItsBox, $"'{Short(text.Text)}' ({label.GameObject.Name}) {label.TextSize.X * scale:0} px in a box of {box.Width:0}"));
            }

            // A text wrapped taller than its box runs over what lies above and below it (a ticket's band, a tear line).
            if (label.Layout.Lines.Count > 1 && label.TextSize.Y * scale > box.Height + 4f)
            {
                findings.Add(new(name, Finding.TallerThanItsBox, $"'{Short(text.Text)}' ({label.GameObject.Name}) {label.TextSize.Y * scale:0} px high in a box of {box.Height:0}"));
            }

            // A countdown and the words beside it ("Ends in") read as one line each.
            if (label.Layout.Lines.Count > 1 && !label.Text.Contains('\n', StringComparison.Ordinal) && (countdown.IsMatch(label.Text) || Siblings(label).Any(l => countdown.IsMatch(l.Text))))
            {
                findings.Add(new(name, Finding.CountdownOverLines, $"'{Short(text.Text)}' ({label.GameObject.Name}) on {label.Layout.Lines.Count} lines"));
            }

            if (BrokenWord(label.Layout) is { } broken)
            {
                findings.Add(new(name, Finding.WordBroken, $"'{Short(text.Text)}' ({label.GameObject.Name}) breaks '{broken}' inside the word"));
            }

            if (label.GetComponentInParent<RectMask>() is null && !Inside(screen, text.Bounds.Width > 0 ? box : text.Bounds))
            {
                findings.Add(new(name, Finding.OffScreen, $"'{Short(text.Text)}' ({label.GameObject.Name}) at {box.X:0},{box.Y:0} {box.Width:0}x{box.Height:0}"));
            }
        }

        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                var (a, b) = (texts[i], texts[j]);
                if (a.Owner!.Transform.IsChildOf(b.Owner!.Transform) || b.Owner.Transform.IsChildOf(a.Owner.Transform))
                {
                    continue;
                }

                var overlap = Intersection(a.Bounds, b.Bounds);
                if (overlap.Width > 3f && overlap.Height > 3f)
                {
                    findings.Add(new(name, Finding.TextOverText, $"'{Short(a.Text)}' ({a.Owner.Name}) and '{Short(b.Text)}' ({b.Owner.Name}) share {overlap.Width:0}x{overlap.Height:0} px"));
                }
            }
        }

        // A tutorial step's "Tap anywhere to continue" standing on a text of the window under it.
        if (run.World.FindObjectOfType<TutorialPanelUI>() is { m_tapLabel: { } tap } && tap.GameObject.ActiveInHierarchy && !tap.Transform.IsChildOf(window.Transform)
            && run.Host.LastFrame.FirstOrDefault(r => r.Owner == tap.GameObject && r.Kind == DrawRecordKind.Text && r.Color.A > 0.2f) is { Owner: not null } drawnTap)
        {
            // In a lesson's box the label stands on the parchment, which hides the window there: it must keep clear of the box's own text.
            var box = tap.GetComponentInParent<TutorialPanelElement>();
            var under = box?.m_text is { } boxText
                ? run.Host.LastFrame.Where(r => r.Owner == boxText.GameObject && r.Kind == DrawRecordKind.Text).Take(1).ToList()
                : texts;
            foreach (var text in under)
            {
                var overlap = Intersection(drawnTap.Bounds, text.Bounds);
                if (overlap.Width > 3f && overlap.Height > 3f)
                {
                    findings.Add(new(name, Finding.TextOverText, $"the tutorial's '{Short(drawnTap.Text)}' over '{Short(text.Text)}' ({text.Owner!.Name})"));
                }
            }
        }

        // A picture drawn after a text, in front of it, hiding much of it (an icon over a caption).
        var owned = Owned(run, window);
        for (var i = 0; i < owned.Count; i++)
        {
            var text = owned[i];
            if (text.Kind != DrawRecordKind.Text || string.IsNullOrWhiteSpace(text.Text) || text.Color.A <= 0.2f || text.Bounds.Width * text.Bounds.Height <= 0f)
            {
                continue;
            }

            for (var j = i + 1; j < owned.Count; j++)
            {
                var picture = owned[j];
                if (picture.Kind != DrawRecordKind.Picture || picture.Color.A < 0.6f || picture.Owner == text.Owner || text.Owner!.Transform.IsChildOf(picture.Owner!.Transform))
                {
                    continue;
                }

                // On one button a mark in front of the caption (the advertisement badge, the royal crown) may not touch it at all.
                var covered = Intersection(text.Bounds, picture.Bounds);
                var onItsButton = SameButton(text.Owner, picture.Owner!) && covered.Width > 1f && covered.Height > 1f;
                if (onItsButton || covered.Width * covered.Height > 0.25f * text.Bounds.Width * text.Bounds.Height)
                {
                    findings.Add(new(name, Finding.PictureOverText, $"'{Short(text.Text)}' ({text.Owner.Name}) under {picture.SpriteName ?? picture.OwnerName} ({picture.Owner.Name}), {covered.Width:0}x{covered.Height:0} px of {text.Bounds.Width:0}x{text.Bounds.Height:0}"));
                    break;
                }
            }
        }

        foreach (var button in run.Host.VisibleButtons.Where(b => b.Button.GameObject.Transform.IsChildOf(window.Transform) && b.Button.GetComponentInParent<RectMask>() is null))
        {
            var rect = ((RectTransform)button.Button.Transform).WorldRect;
            if (!Inside(screen, rect))
            {
                findings.Add(new(name, Finding.OffScreen, $"button {button.Name} at {rect.X:0},{rect.Y:0} {rect.Width:0}x{rect.Height:0}"));
            }
        }

        CheckTopBar(run, name, window, findings);
        return texts.Select(t => Short(t.Text)).ToList();
    }

    /// <summary>The other shown labels under the label's parent: the words that go with a countdown.</summary>
    private static IEnumerable<Label> Siblings(Label label) =>
        label.Transform.Parent is { } parent
            ? Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).GameObject.GetComponent<Label>()).OfType<Label>()
                .Where(l => l != label && l.GameObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(l.Text))
            : [];

    /// <summary>
    /// A button of the window lying on the energy or the crystal plate of the HUD's top bar while the bar is drawn: the
    /// player reaching for the plate presses the window's button instead.
    /// </summary>
    private static void CheckTopBar(ApplicationRun run, string name, GameObject window, List<AuditFinding> findings)
    {
        if (run.App.UIController.InGamePanel is not { } hud || hud.m_commonMenuViewModel.m_commonPanel?.GameObject is not { } bar || bar.Transform.IsChildOf(window.Transform))
        {
            return;
        }

        var plates = Owned(run, bar).Where(r => r.Kind == DrawRecordKind.Picture && r.Color.A > 0.2f && r.Owner?.Name is "Energy" or "Crystals" && r.Bounds.Width > 0f).ToList();
        foreach (var button in run.Host.VisibleButtons.Where(b => b.Button.GameObject.Transform.IsChildOf(window.Transform)))
        {
            var rect = ((RectTransform)button.Button.Transform).WorldRect;
            if (plates.FirstOrDefault(p => Intersection(p.Bounds, rect) is { Width: > 3f, Height: > 3f }) is { Owner: not null } plate)
            {
                findings.Add(new(name, Finding.OverTheTopBar, $"button {button.Name} at {rect.X:0},{rect.Y:0} {rect.Width:0}x{rect.Height:0} on the top bar's {plate.OwnerName} plate"));
            }
        }
    }

    /// <summary>
    /// The first word the layout carries over to a new line in its middle ("Hoofdst" / "uk"), shown with a slash
    /// where it broke; null when every line ends at a space, a line break or a hyphen.
    /// </summary>
    public static string? BrokenWord(TextLayout layout)
    {
        var plain = layout.PlainText.EnumerateRunes().Select(r => r.Value).ToList();
        var glyphs = layout.Glyphs;
        var at = 0;
        for (var line = 0; line < layout.Lines.Count; line++)
        {
            var l = layout.Lines[line];
            for (var k = l.FirstGlyph; k < l.FirstGlyph + l.GlyphCount && at < plain.Count; k++)
            {
                // A glyph the layout left out (a tag's stand-in) is passed over in the text too.
                while (at < plain.Count && plain[at] != glyphs[k].Codepoint)
                {
                    at++;
                }

                at++;
            }

            if (line == layout.Lines.Count - 1)
            {
                break;
            }

            if (at < plain.Count && (plain[at] == ' ' || plain[at] == '\n'))
            {
                at++;
                continue;
            }

            if (at == 0 || at >= plain.Count || !IsWordPart(plain[at - 1]) || !IsWordPart(plain[at]))
            {
                continue;
            }

            var start = at;
            while (start > 0 && IsWordPart(plain[start - 1]))
            {
                start--;
            }

            var end = at;
            while (end < plain.Count && IsWordPart(plain[end]))
            {
                end++;
            }

            string Text(int from, int to) => string.Concat(plain.Skip(from).Take(to - from).Select(char.ConvertFromUtf32));
            return Text(start, at) + "/" + Text(at, end);
        }

        return null;
    }

    private static bool IsWordPart(int codepoint) => Rune.IsValid(codepoint) && Rune.IsLetterOrDigit(new Rune(codepoint));

    /// <summary>Closes every window, removed from the pools, so the next one opens fresh on its own, on running time.</summary>
    private static void CloseAll(WindowRun run)
    {
        foreach (var window in run.UI.m_poolWindowNew.ToArray())
        {
            run.UI.CloseWindow(window, true, false);
        }

        run.UI.CloseAllWindow();
        foreach (var stray in run.World.FindObjectsOfType<BaseWindow>())
        {
            EngineObject.Destroy(stray.GameObject);
        }

        // A window closed this way does not resume what it paused (the in-level menu stops the game's time): the
        // next one opens on a running game, as it would in play, so its own animations run.
        Time.TimeScale = 1f;
        run.Step(2);
    }

    /// <summary>Both lie on the same button (the nearest button above each is one).</summary>
    private static bool SameButton(GameObject text, GameObject picture) =>
        text.GetComponentInParent<Button>() is { } button && ReferenceEquals(button, picture.GetComponentInParent<Button>());

    internal static bool Inside(Rect screen, Rect r) =>
        r.XMin >= screen.XMin - 2f && r.YMin >= screen.YMin - 2f && r.XMax <= screen.XMax + 2f && r.YMax <= screen.YMax + 2f;

    internal static Rect Intersection(Rect a, Rect b)
    {
        var x = Math.Max(a.XMin, b.XMin);
        var y = Math.Max(a.YMin, b.YMin);
        return new Rect(x, y, Math.Max(0f, Math.Min(a.XMax, b.XMax) - x), Math.Max(0f, Math.Min(a.YMax, b.YMax) - y));
    }

    internal static string Short(string? text) => text is null ? string.Empty : text.Length > 40 ? text[..40] + "..." : text.Replace('\n', ' ');

    /// <summary>Where LAYOUT_AUDIT_REPORT names a folder, each run writes its findings there, one file per size and language.</summary>
    internal static void Report(string name, List<AuditFinding> findings, IEnumerable<string>? read = null)
    {
        if (Environment.GetEnvironmentVariable("LAYOUT_AUDIT_REPORT") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllLines(Path.Combine(folder, name + ".txt"), findings.Select(f => f.ToString()).Concat(read ?? []));
        }
    }
}

public enum Finding
{
    DidNotOpen,
    WiderThanItsBox,
    TextOverText,
    WordBroken,
    TallerThanItsBox,
    CountdownOverLines,
    OverTheTopBar,
    PictureOverText,
    OffScreen,
    MissingTerm,
    TooClose,
}

public sealed record AuditFinding(string Window, Finding Kind, string What)
{
    public override string ToString() => $"{Window}: {Kind}: {What}";
}

public sealed class LayoutAuditAt1280x720
{
    [Theory]
    [MemberData(nameof(LayoutAudit.Languages), MemberType = typeof(LayoutAudit))]
    public void Every_window_reads_in_full(string language) => LayoutAudit.Run(1280, 720, language);
}

public sealed class LayoutAuditAt960x540
{
    [Theory]
    [MemberData(nameof(LayoutAudit.Languages), MemberType = typeof(LayoutAudit))]
    public void Every_window_reads_in_full(string language) => LayoutAudit.Run(960, 540, language);
}

public sealed class LayoutAuditAt1024x768
{
    [Theory]
    [MemberData(nameof(LayoutAudit.Languages), MemberType = typeof(LayoutAudit))]
    public void Every_window_reads_in_full(string language) => LayoutAudit.Run(1024, 768, language);
}

public sealed class LayoutAuditAt2560x1080
{
    [Theory]
    [MemberData(nameof(LayoutAudit.Languages), MemberType = typeof(LayoutAudit))]
    public void Every_window_reads_in_full(string language) => LayoutAudit.Run(2560, 1080, language);
}
