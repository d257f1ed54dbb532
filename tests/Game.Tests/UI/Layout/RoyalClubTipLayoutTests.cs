namespace Lanternmoor.Game.Tests.UI.Layout;

/// <summary>
/// The royal club's windows, the new and the old, on a wide screen (their phone layout) and on 16:10 and 4:3 ones
/// (their pad layout): every "?" a player presses, the bubble it opens and the avatar stay inside the panel's
/// frame, and the bubble's tail stays on the "?" it belongs to.
/// </summary>
public sealed class RoyalClubTipLayoutTests
{
    public static TheoryData<bool, int, int> Cases => new()
    {
        { true, 1920, 1080 },
        { true, 1280, 720 },
        { true, 1920, 1200 },
        { true, 1024, 768 },
        { false, 1920, 1080 },
        { false, 1920, 1200 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_tip_and_its_bubble_keep_inside_the_frame(bool newClub, int width, int height)
    {
        using var run = new WindowRun(width, height);
        run.App.Container.Resolve<FeatureConfigManager>().m_configData.RoyalClubNewOfferEnabled = newClub;
        run.Bus.ShowRoyalClubWindow(null!);
        run.Host.StepSeconds(1f);
        var window = run.World.FindObjectsOfType<BaseWindow>().Single(w => w is RoyalClubWindow or OldRoyalClubWindow).GameObject;
        var panel = (RectTransform)window.Transform.Find("Panel")!;
        var scale = panel.WorldRect.Height / panel.Size.Y;
        var band = RoyalClubWindowTemplate.FrameBand * scale;
        var frame = Rect.MinMax(panel.WorldRect.XMin + band, panel.WorldRect.YMin + band, panel.WorldRect.XMax - band, panel.WorldRect.YMax - band);
        var tips = window.GetComponentsInChildren<RoyalClubTipsElement>(true);
        var questions = run.Host.VisibleButtons.Where(b => b.Button.GetComponent<InfoButton>() is not null && b.Button.Transform.IsChildOf(window.Transform)).ToList();
        var faults = new List<string>();
        Assert.Equal(tips.Count, questions.Count);
        if (window.Transform.Find("Panel/Avatar") is RectTransform avatar)
        {
            foreach (var part in LayoutAudit.Owned(run.App, avatar.GameObject).Where(r => r.Color.A > 0.2f && !LayoutAudit.Inside(frame, r.Bounds)))
            {
                faults.Add($"the avatar's {part.OwnerName} {part.Bounds} leaves the frame {frame}");
            }
        }

        foreach (var question in questions)
        {
            if (!LayoutAudit.Inside(frame, question.Bounds))
            {
                faults.Add($"{question.Name} {question.Bounds} leaves the frame {frame}");
            }

            run.Host.Press(question.Button);
            var shown = tips.Where(t => t.m_tipContent!.ActiveInHierarchy).ToList();
            Assert.True(shown.Count == 1, $"{question.Name} shows {shown.Count} bubbles");
            var bubble = ((RectTransform)shown[0].m_tipContent!.Transform).WorldRect;
            if (!LayoutAudit.Inside(frame, bubble))
            {
                faults.Add($"{question.Name}'s bubble {bubble} leaves the frame {frame}");
            }

            // The tail's tip reaches the "?" from above or below: the tail, under the bubble's middle or near its right
            // end, stands over the "?".
            var reach = 20f * scale;
            var touches = MathF.Abs(bubble.YMin - question.Bounds.YMax) < reach || MathF.Abs(bubble.YMax - question.Bounds.YMin) < reach;
            var onIt = new[] { bubble.Center.X, bubble.XMin + (RoyalClubPictures.TipBubbleRightTail * bubble.Width) }
                .Any(x => x >= question.Bounds.XMin && x <= question.Bounds.XMax);
            if (!onIt || !touches)
            {
                faults.Add($"{question.Name}'s bubble {bubble} is not on its \"?\" {question.Bounds}");
            }
        }

        Assert.True(faults.Count == 0, $"{width}x{height}:\n" + string.Join("\n", faults));
    }
}
