/*
 * Checks a heap level's fog by switching it on and off, moving the pointer and stepping frames,
 * then reading the fog's colour, activity and light transform. The fixture owns the level and the
 * pointer, and its steps are what advance fades, following and scaling, so each expectation
 * depends on how many frames have run.
 */
namespace Lanternmoor.Game.Tests.Legacy;

using Lanternmoor.Game.Legacy;

/// <summary>The heap level's fog: its fade, the light on the pointer and the light's growth.</summary>
public sealed class LevelFogTests : FixtureTests<HeapLevelScene>
{
    public LevelFogTests()
        : base(new HeapLevelScene())
    {
    }

    private LevelHONew Level => m_fixture.Level;

    private LevelFog Fog => Level.FogLight.Fog!;

    [Fact]
    public void The_fog_fades_in_to_its_density_with_the_light_on_the_pointer_and_follows_it()
    {
        m_fixture.PointAt(3f, -1.5f);
        Level.EnableDark();
        Assert.True(Level.m_darkEnabled && Fog.GameObject.ActiveSelf);
        m_fixture.Step();
        // One frame in, the fade must have begun but not finished, hence a range; the circle and
        // the layer around it must share one colour or an edge would show.
        Assert.InRange(Fog.Circle.Color.A, 0.001f, 0.9f);
        Assert.Equal(Fog.Circle.Color, Fog.LayerColor);

        m_fixture.StepSeconds(LevelHONew.DARK_FADE_DURATION);
        var dark = new Color(0f, 0f, 0f, Level.m_darkDensity);
        Assert.Equal(dark, Fog.Circle.Color);
        Assert.Equal(dark, Fog.LayerColor);
        AssertNear(new Vector2(3f, -1.5f), Fog.Lighter.Position);

        m_fixture.PointAt(-6f, 2f);
        m_fixture.Step();
        AssertNear(new Vector2(-6f, 2f), Fog.Lighter.Position);
        Assert.Equal(LevelFog.FOG_Z, Fog.Lighter.Position.Z, 3);
    }

    [Fact]
    public void A_slower_light_covers_its_share_of_the_way_each_frame()
    {
        Level.m_darkLighterFollowSpeed = 0.5f;
        m_fixture.PointAt(0f, 0f);
        // Enabled with the pointer at the origin, so the light starts there. At speed 0.5 it
        // covers half the remaining way each frame: x goes 0, 2, 3 towards 4, and y goes 0, 1, 1.5
        // towards 2.
        Level.EnableDark();
        m_fixture.PointAt(4f, 2f);
        m_fixture.Step();
        AssertNear(new Vector2(2f, 1f), Fog.Lighter.Position);
        m_fixture.Step();
        AssertNear(new Vector2(3f, 1.5f), Fog.Lighter.Position);
    }

    [Fact]
    public void Turned_off_the_fog_fades_out_then_hides_and_the_light_stops_following()
    {
        Level.EnableDark();
        m_fixture.StepSeconds(0.5f);
        Level.DisableDark();
        Assert.False(Level.m_darkEnabled);
        m_fixture.Step();
        // The object must stay active while fading, or the fade would be cut off.
        Assert.True(Fog.GameObject.ActiveSelf);

        m_fixture.StepSeconds(LevelHONew.DARK_FADE_DURATION);
        Assert.False(Fog.GameObject.ActiveSelf);
        Assert.Equal(Color.Clear, Fog.Circle.Color);
        var at = Fog.Lighter.Position;
        m_fixture.PointAt(5f, 3f);
        m_fixture.Step();
        Assert.Equal(at, Fog.Lighter.Position);
    }

    [Fact]
    public void Turned_on_again_while_fading_out_the_fog_stays()
    {
        Level.EnableDark();
        m_fixture.StepSeconds(0.5f);
        Level.DisableDark();
        m_fixture.Step();
        // Fading out ends by hiding the object, so enabling again has to keep that ending from
        // happening.
        Level.EnableDark();
        m_fixture.StepSeconds(1f);

        Assert.True(Fog.GameObject.ActiveSelf);
        Assert.Equal(Level.m_darkDensity, Fog.Circle.Color.A, 4);
    }

    [Fact]
    public void The_light_eases_to_its_factor_in_a_fifth_of_a_second()
    {
        Level.EnableDark();
        Level.ScaleDarkLight(5f);
        m_fixture.Step();
        // An argument of 5 leads to a scale of 2, not 5; after one frame it lies strictly between
        // 1 and 2.
        Assert.InRange(Fog.Lighter.LocalScale.X, 1.01f, 1.99f);
        m_fixture.StepSeconds(LevelHONew.DARK_LIGHT_SCALE_DURATION);
        Assert.Equal(new Vector3(2f, 2f, 2f), Fog.Lighter.LocalScale);
    }

    /// <summary>
    /// Compares x and y only, to three decimals; depth is checked separately.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
