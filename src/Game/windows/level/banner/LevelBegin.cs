namespace Lanternmoor.Game;

/// <summary>
/// The level-begin banner, an old-style scene object under the window manager, reused on every showing: the
/// picture of the level's mode with up to three sub-mode pictures under it, or, for a level against the bot, the
/// player's and the rival's avatars side by side. It grows in over 0.8 s, stays 2 s, shrinks away over 0.8 s,
/// then tells its caller and closes. No flow of the game raises it yet.
/// </summary>
public class LevelBegin : ObjectWindow
{
    public const string BotType = "bot";
    public const string BeginSound = "Level Begin";
    public const float GrowSeconds = 0.8f;
    public const float StaySeconds = 2f;

    public GameObject? m_versusMod;
    public Image? m_playerAvatar;
    public Image? m_enemyAvatar;
    public Image? m_mainImage;
    public List<Image> m_subMods = new();
    public GameObject? m_backSubMods;
    public List<Sprite> m_listMainImage = new();
    public List<Sprite> m_subModsImage = new();
    public Timer? m_timer;

    private AvatarContainer? m_avatars;
    private ProfilesContainer? m_profiles;
    private AudioController? m_audio;

    /// <summary>The caller's callback at the end of the banner.</summary>
    public Action? OnCloseWindow { get; set; }

    /// <summary>The mode picture's indices by picture name (a kind's type reads its kind's picture); a name not listed has no picture.</summary>
    public static readonly IReadOnlyDictionary<string, int> ModeIndices = Indices(LevelBeginPictures.ModeNames, ("isHeap", "heap"));

    /// <summary>The sub-mode picture's indices by name.</summary>
    public static readonly IReadOnlyDictionary<string, int> SubModeIndices = Indices(LevelBeginPictures.SubModeNames);

    public string? MainSprite { get; private set; }

    public IReadOnlyList<string> SubSprites { get; private set; } = Array.Empty<string>();

    public Action? OnFinish => OnCloseWindow;

    /// <summary>Whether the container has given the banner its services.</summary>
    public bool IsConstructed => m_profiles is not null;

    [Inject]
    public void Construct(AvatarContainer avatars, ProfilesContainer profiles, AudioController audio)
    {
        m_avatars = avatars;
        m_profiles = profiles;
        m_audio = audio;
    }

    public override void Initialize()
    {
        base.Initialize();
        m_timer ??= GetComponent<Timer>() ?? AddTimer();
    }

    public void SetData(string? type, List<string>? subSprite, Action? onFinish)
    {
        OnCloseWindow = onFinish;
        MainSprite = type;
        SubSprites = subSprite?.ToArray() ?? Array.Empty<string>();
        if (type == BotType)
        {
            m_backSubMods?.SetActive(false);
            m_mainImage?.GameObject.SetActive(false);
            m_versusMod?.SetActive(true);
            var rival = SubSprites.Count > 0 && int.TryParse(SubSprites[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            var avatars = m_avatars;
            SetPicture(m_playerAvatar, m_profiles is null ? null : avatars?.GetAvatarByIndex(m_profiles.CurrentProfile.AvatarIndex));
            SetPicture(m_enemyAvatar, avatars?.GetAvatarByIndex(rival));
            return;
        }

        m_mainImage?.GameObject.SetActive(true);
        m_versusMod?.SetActive(false);
        if (SubSprites.Count == 0)
        {
            m_backSubMods?.SetActive(false);
        }
        else
        {
            ShowAllSubImages();
            switch (SubSprites.Count)
            {
                case 1:
                    Slot(0)?.GameObject.SetActive(false);
                    SetPicture(Slot(1), GetSprite(SubSprites[0]));
                    Slot(2)?.GameObject.SetActive(false);
                    break;
                case 2:
                    SetPicture(Slot(0), GetSprite(SubSprites[0]));
                    Slot(1)?.GameObject.SetActive(false);
                    SetPicture(Slot(2), GetSprite(SubSprites[1]));
                    break;
                case 3:
                    for (var i = 0; i < 3; i++)
                    {
                        SetPicture(Slot(i), GetSprite(SubSprites[i]));
                    }

                    break;
            }
        }

        SetPicture(m_mainImage, GetSprite(type));
    }

    /// <summary>
    /// The picture of a kind's type, a mode or a sub-mode name, from the mode list first; none for a name outside
    /// both and for a kind without a banner picture.
    /// </summary>
    public Sprite? GetSprite(string? type)
    {
        var name = LevelBeginPictures.PictureOf(type);
        if (name is null)
        {
            return null;
        }

        if (ModeIndices.TryGetValue(name, out var mode))
        {
            return mode < m_listMainImage.Count ? m_listMainImage[mode] : null;
        }

        return SubModeIndices.TryGetValue(name, out var sub) && sub < m_subModsImage.Count ? m_subModsImage[sub] : null;
    }

    public void ShowAllSubImages()
    {
        foreach (var slot in m_subMods)
        {
            slot.GameObject.SetActive(true);
        }

        m_backSubMods?.SetActive(true);
    }

    /// <summary>Grows in, stays, shrinks away, then calls the caller back before asking to be closed.</summary>
    public override void Show()
    {
        base.Show();
        m_audio?.PlaySound(BeginSound);
        Transform.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
        ScaleTo(1f, 1f, GrowSeconds, () =>
        {
            var timer = m_timer ??= GetComponent<Timer>() ?? AddTimer();
            timer.Initialize(StaySeconds, () => ScaleTo(0.01f, 0.01f, GrowSeconds, Finish));
        });
    }

    /// <summary>The banner has no button; a press does nothing.</summary>
    public void OnClickOk()
    {
    }

    private void Finish()
    {
        var onClose = OnCloseWindow;
        OnCloseWindow = null;
        onClose?.Invoke();
        EventHolder?.OnWindowClose(this, true);
    }

    private Image? Slot(int index) => index < m_subMods.Count ? m_subMods[index] : null;

    private static void SetPicture(Image? image, Sprite? sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
            image.PreserveAspect = true;
        }
    }

    private static Dictionary<string, int> Indices(IReadOnlyList<string> names, params (string Alias, string Name)[] aliases)
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < names.Count; i++)
        {
            map[names[i]] = i;
        }

        foreach (var (alias, name) in aliases)
        {
            map[alias] = map[name];
        }

        return map;
    }
}
