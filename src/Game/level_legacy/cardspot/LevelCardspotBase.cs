namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What the solo and the versus card spot have alike: the cards and their pictures, the season and screen the deal
/// is made for, the particle that carries a find to the match counter, the win that comes once, the restart and the
/// first entry's hint. Each kind deals its own cards and says what a match is.
/// </summary>
public abstract class LevelCardspotBase : LevelHOBase
{
    /// <summary>How long the particle takes from a find to the match counter.</summary>
    public const float PARTICLE_FLIGHT = 1f;

    public Transform? m_toolParent;
    public List<SpriteAtlas> m_toolsAtlas = new();
    public List<SpriteAtlas> m_halvesAtlas = new();
    public List<SpriteAtlas> m_colorAtlas = new();
    public Func<Transform, GameObject>? m_cardPrefab;
    public AdvansedCardController? m_cardController;
    public GameObject? m_magickParticleInstant;
    public List<Sprite> m_toolList = new();
    public List<Sprite> m_toolHalvesList = new();
    public List<Sprite> m_toolColorList = new();
    public List<HO_Element> m_wildCardList = new();
    public bool m_levelComplete;
    public bool m_wildCardEnabled = true;
    public bool m_matchFake = true;

    /// <summary>The draws of the level; the world's sequence unless a test sets one.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    /// <summary>The season (which picture sets open) and the screen the builder deals for.</summary>
    protected CardspotLevelServices Services { get; } = new();

    public override void OnResum() => m_timer?.Resume();

    protected override bool UnloadsItems => true;

    /// <summary>The first entry of a card-spot type circles its first true item, once.</summary>
    public void ShowHintHelp(string type) => CircleOnFirstEntry(type);

    /// <summary>A running line hint points at the next pair once the cards have moved.</summary>
    public void RecallHintLine()
    {
        if (m_isBoostInProgress[ConsumableLevelBoostType.LineHint])
        {
            Events.ShowNextHintLine(true);
        }
    }

    /// <summary>The reload button: the items go, the level panel starts again, the fog goes and the cards are dealt again.</summary>
    public override void OnRestart()
    {
        base.OnRestart();
        Events.OnDestroyItem();
        Events.OnLevelStart(Model);
        TurnFogOff();
        BuildAgain();
    }

    protected override int? KeyOf(LevelItem item) => item is HO_Element e ? e.KeyPair : null;

    /// <summary>The level's picture sets: the template's, or the season's shipped ones.</summary>
    protected void TakeCardPictures(LevelModel model) =>
        Services.TakePictures(model, m_toolsAtlas, m_halvesAtlas, m_colorAtlas, out m_toolList, out m_toolHalvesList, out m_toolColorList);

    /// <summary>The first call of a play: the win comes once, whichever match or flight asks for it.</summary>
    protected bool CompleteOnce()
    {
        if (m_levelComplete)
        {
            return false;
        }

        m_levelComplete = true;
        return true;
    }

    /// <summary>The find's particle flies from <paramref name="from"/> to the match counter, then <paramref name="after"/>; at once without a particle.</summary>
    protected void FlyParticle(Vector3 from, Action after)
    {
        if (m_magickParticleInstant is not { } particle)
        {
            after();
            return;
        }

        particle.SetActive(true);
        var counter = UI?.MatchCounterPosition ?? Vector3.Zero;
        StartRoutine(CardspotPieces.ExponentMove(particle.Transform, from, new Vector3(counter.X, counter.Y, 100f), PARTICLE_FLIGHT, after));
    }
}
