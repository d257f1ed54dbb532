/*
 * Fills one reward tile from an icon and a text. InitializeReward may rewrite the text as a
 * duration, while InitializeParsedReward takes it as final; both use setters that skip a control
 * that was never assigned.
 */
namespace Lanternmoor.Game;

/// <summary>One reward tile: its icon, its text and the shine behind it. An unlimited-energy tile reads a whole-number text as minutes.</summary>
public class GetRewardObject : Component
{
    public const string ENERGY_INF_BIG_IMAGE = "energy_inf_big";

    public Image? m_image;
    public Label? m_text;
    public GameObject? m_rewardParticle;

    public string Text => m_text?.Text ?? string.Empty;

    public Vector3 ShineScale => m_rewardParticle?.Transform.LocalScale ?? Vector3.Zero;

    public void InitializeReward(Sprite? image, string text)
    {
        SetImage(image);
        // The image name is matched by prefix, case-sensitively. With such an image a text that
        // reads as 90 goes to RewardTimeText as 90 minutes; with no image, another name or an
        // unreadable count, the text stays as given.
        var shown = image is not null && image.Name.StartsWith(ENERGY_INF_BIG_IMAGE, StringComparison.Ordinal) && Fmt.TryReadCount(this.Localization(), text, out var minutes)
            ? RewardTimeText.Of(this.Localization(), (int)minutes)
            : text;
        SetText(shown);
    }

    public void InitializeParsedReward(Sprite? image, string text)
    {
        SetImage(image);
        SetText(text);
    }

    public void SetShineParticleScale(float x, float y)
    {
        if (m_rewardParticle is not null)
        {
            m_rewardParticle.Transform.LocalScale = new Vector3(x, y, 0f);
        }
    }

    private void SetImage(Sprite? image)
    {
        if (m_image is not null)
        {
            m_image.Sprite = image;
            m_image.Enabled = image is not null;
        }
    }

    private void SetText(string text)
    {
        if (m_text is not null)
        {
            m_text.Text = text;
        }
    }
}
