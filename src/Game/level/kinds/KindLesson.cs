namespace Lanternmoor.Game;

/// <summary>
/// The lesson a kind gives on its first level, as the level's tutorial driver plays it: where the lesson's pictures go
/// while the level is readied, how it starts and what a click does while it runs. Most kinds have none
/// (<see cref="None"/>); the driver plays the common lessons (the heap, the boosters, the modifiers) itself.
/// </summary>
public class KindLesson
{
    public static readonly KindLesson None = new(null);

    /// <summary>Two pictures that belong together; each step points at one of them.</summary>
    public static readonly KindLesson Association = new AssociationLesson();

    /// <summary>A series filled on the panel.</summary>
    public static readonly KindLesson Series = new SeriesLesson();

    /// <summary>The train bringing its pictures in.</summary>
    public static readonly KindLesson Train = new TrainLesson();

    /// <summary>Pictures that turn over; it is taught with the modifiers' lessons.</summary>
    public static readonly KindLesson Transformation = new TransformationLesson();

    protected KindLesson(string? key) => Key = key;

    /// <summary>The lesson's tutorial name and stored key; none when the kind has no lesson.</summary>
    public string? Key { get; }

    /// <summary>
    /// The lesson takes its turn among the modifiers' lessons (after colour and staying) rather than after the
    /// booster and heap lessons with the other kinds' lessons.
    /// </summary>
    public virtual bool TaughtWithModifiers => false;

    /// <summary>The kind has a lesson and the player has not finished it.</summary>
    public bool IsDue(IKindLessonDriver driver)
    {
        ArgumentNullException.ThrowIfNull(driver);
        return Key is not null && !driver.IsComplete(Key);
    }

    /// <summary>While the level is readied, when the lesson is due: puts its pictures where the lesson expects them.</summary>
    public virtual void Prepare(IKindLessonDriver driver)
    {
    }

    /// <summary>When play begins and the lesson is due.</summary>
    public virtual void Start(IKindLessonDriver driver)
    {
        ArgumentNullException.ThrowIfNull(driver);
        if (Key is not null)
        {
            driver.Start(Key);
        }
    }

    /// <summary>After the player's click on a level of the kind while a tutorial runs and no common lesson took it.</summary>
    public virtual void OnClick(IKindLessonDriver driver)
    {
    }

    private sealed class AssociationLesson() : KindLesson(GlobalConst.TUTORIAL_KEY_ASSOCIATION)
    {
        public override void Prepare(IKindLessonDriver driver)
        {
            driver.SetPairsTutorPos(2);
            driver.SetAssociationPair();
        }

        public override void OnClick(IKindLessonDriver driver)
        {
            if (driver.CurrentStep == 1)
            {
                driver.Next(GlobalConst.TUTORIAL_KEY_ASSOCIATION);
            }
        }
    }

    private sealed class SeriesLesson() : KindLesson(GlobalConst.TUTORIAL_KEY_ASSOCIATIVE_SERIAS)
    {
        public override void Prepare(IKindLessonDriver driver) => driver.SetAssociativeSeriesPair();

        public override void Start(IKindLessonDriver driver)
        {
            base.Start(driver);
            driver.ShowSeriesLessonView();
        }
    }

    private sealed class TrainLesson() : KindLesson(GlobalConst.TUTORIAL_KEY_TRAIN)
    {
        public override void OnClick(IKindLessonDriver driver)
        {
            if (driver.CurrentStep == 1)
            {
                driver.Next(GlobalConst.TUTORIAL_KEY_TRAIN);
            }
        }
    }

    private sealed class TransformationLesson() : KindLesson(GlobalConst.TUTORIAL_KEY_TRANSFORMATION_LEVEL)
    {
        public override bool TaughtWithModifiers => true;

        public override void Prepare(IKindLessonDriver driver) => driver.FrontPair();

        public override void OnClick(IKindLessonDriver driver) => driver.SetPairFrontPos();
    }
}

/// <summary>What a kind's lesson asks of the level's tutorial driver.</summary>
public interface IKindLessonDriver
{
    /// <summary>The running tutorial's step.</summary>
    int CurrentStep { get; }

    /// <summary>Whether the player finished the tutorial of that name.</summary>
    bool IsComplete(string lesson);

    void Start(string lesson);

    void Next(string lesson);

    /// <summary>Puts the lesson's pictures at the first <paramref name="n"/> tutorial positions.</summary>
    void SetPairsTutorPos(int n);

    /// <summary>Makes the lesson's two pictures two that belong together.</summary>
    void SetAssociationPair();

    /// <summary>Makes the lesson's pictures the first series the panel asks for.</summary>
    void SetAssociativeSeriesPair();

    /// <summary>Brings a pair in front of the others.</summary>
    void FrontPair();

    /// <summary>Keeps the lesson's pair in front.</summary>
    void SetPairFrontPos();

    /// <summary>Shows the series panel's lesson view.</summary>
    void ShowSeriesLessonView();
}
