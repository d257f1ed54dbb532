/*
 * Follows menu and map pictures through a level and back, checking that their textures are
 * released during play and painted again into the same sprite objects. The constructor takes the
 * network away and turns on painting ahead. The test then gathers the painted paths, holds each
 * sprite with its texture, loads a level and returns to the map.
 */
using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Tests.Support;

namespace Lanternmoor.Game.Tests.App.Scenes;

/// <summary>The main menu's and the map's pictures while a level plays, where pictures are painted ahead as in the window.</summary>
[Collection("Process")]
public sealed class PutAwayPicturesTests : GameRunTests
{
    public PutAwayPicturesTests()
    {
        m_run.World.App.ReachabilityOverride = InternetReachability.NotReachable;
        m_run.World.App.PaintsAhead = true;
    }

    [Fact]
    public void The_menus_and_the_maps_pictures_go_while_a_level_plays_and_are_painted_again_into_the_same_pictures_before_the_map_shows()
    {
        var bus = m_run.Bus;
        bus.OnBackToMap(MapLanding.BehindLoadingScreen);

        // The map's pictures are painted on workers: the map can stand a few frames before they are all in.
        static bool MapPicturesPainted() => PictureLibrary.SpritePaths().Any(p => p.StartsWith(MapPictures.Folder, StringComparison.Ordinal) && PictureLibrary.IsPicturePainted(p));
        m_run.Host.StepUntilTrue(() => m_run.World.FindObjectOfType<MapSceneView>() is not null && MapPicturesPainted());
        // Only map pictures already painted by now are followed, next to two menu pictures; the
        // check below makes sure that at least one map picture is among them.
        var paths = new[] { PanelPictures.MenuBackground, PanelPictures.TitleLogo }
            .Concat(PictureLibrary.SpritePaths().Where(p => p.StartsWith(MapPictures.Folder, StringComparison.Ordinal) && PictureLibrary.IsPicturePainted(p)))
            .ToList();
        Assert.Contains(paths, p => p.StartsWith(MapPictures.Folder, StringComparison.Ordinal));
        var held = paths.ToDictionary(p => p, p => PictureLibrary.LoadSprite(p)!);
        // Textures are kept apart from their sprites, because a sprite survives being put away
        // while its texture is replaced.
        var first = held.ToDictionary(h => h.Key, h => h.Value.Texture);
        var loading = PictureLibrary.LoadSprite(PanelPictures.LoadingBackground)!.Texture;

        bus.OnLevelLoad(2, new LevelModel { Type = "pairs", PairCount = 3, Time = 60 }, new List<NonConsumableLevelBoostType>(), false);
        // The loaded scene alone is not enough to wait for: the textures may be released in a
        // later frame.
        m_run.Host.StepUntilTrue(() => m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGame) && first.Values.All(t => t.IsReleased));

        Assert.All(paths, p => Assert.True(PictureLibrary.IsPutAway(p), p));
        Assert.False(loading.IsReleased, "the loading screen keeps its picture");

        bus.OnBackToMap(MapLanding.BehindLoadingScreen);
        m_run.Host.StepUntilTrue(() => m_run.World.FindObjectOfType<MapSceneView>() is not null);

        foreach (var (path, sprite) in held)
        {
            Assert.False(PictureLibrary.IsPutAway(path), path);
            Assert.Same(sprite, PictureLibrary.LoadSprite(path));
            Assert.NotSame(first[path], sprite.Texture);
            Assert.False(sprite.Texture.IsReleased, path);
        }
    }
}
