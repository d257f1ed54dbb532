namespace Lanternmoor.Game;

/// <summary>
/// The interface atlases: the skin, the booster, crystal and energy icon atlases of the window manager, the
/// shop's pack pictures, the avatars and the mystery balloons. Painted on first use, like the level atlases, at
/// the scale the interface is drawn at (a 720-line window paints them at two thirds of their design size).
/// </summary>
public static class InterfaceAtlases
{
    public const string Skin = "SpriteAtlases/UI/Skin";
    public const string BoosterIcons = "SpriteAtlases/UI/BoosterIcons";
    public const string CrystalIcons = "SpriteAtlases/UI/CrystalIcons";
    public const string EnergyIcons = "SpriteAtlases/UI/EnergyIcons";
    public const string ShopPackIcons = "SpriteAtlases/UI/ShopPackIcons";
    public const string Avatars = "SpriteAtlases/UI/Avatars";
    public const string MapEventIcons = "SpriteAtlases/UI/MapEventIcons";
    public const string CupsEvent = "SpriteAtlases/UI/CupsEvent";
    public const string EventIcons = "SpriteAtlases/UI/EventIcons";

    /// <summary>
    /// The tasks window's own pictures (the chapter's gift, the personal offer's picture): an atlas of their own, so
    /// that the castle's tasks window does not hold the map's whole event-icon atlas for one of its pictures.
    /// </summary>
    public const string TasksIcons = "SpriteAtlases/UI/TasksIcons";

    /// <summary>The tasks window's gift in <see cref="TasksIcons"/>.</summary>
    public const string TasksGift = "map_personal_A";

    /// <summary>The mystery balloon offer's atlas, at the path its colour controller names.</summary>
    public const string FlyingBalloon = "SpriteAtlases/UI/Complete_Elements/Flying_Balloon";

    private static readonly Once s_registered = new();

    /// <summary>The atlases the in-game panel shows over the map beside the skin: its plates' crystal and energy icons, the side bars' event icons, the cups corner.</summary>
    public static IReadOnlyList<string> MapPanel { get; } = [CrystalIcons, EnergyIcons, MapEventIcons, CupsEvent];

    /// <summary>The atlases of the level panel's booster plates, which show in grey while their boosters are locked or another one works.</summary>
    public static IReadOnlyList<string> LevelPanelGreyed { get; } = [Skin, BoosterIcons];

    /// <summary>Every interface atlas path.</summary>
    public static IReadOnlyList<string> AllPaths { get; } = [Skin, BoosterIcons, CrystalIcons, EnergyIcons, ShopPackIcons, Avatars, FlyingBalloon, MapEventIcons, CupsEvent, EventIcons, TasksIcons];

    /// <summary>Records every interface atlas with the picture library; later calls do nothing.</summary>
    public static void Register() => s_registered.Run(RegisterAll);

    private static void RegisterAll()
    {
        PictureLibrary.RegisterScaledAtlas(Skin, scale => AtlasPacker.Build(Skin, InterfaceSkin.Pictures(), scale));

        // Their grey is made by their painter, from the colours just painted: by the time a level shows them grey those
        // are on the GPU, and reading them back from there waits for the renderer inside a frame.
        PictureLibrary.PaintGreyWith(LevelPanelGreyed);
        RegisterRecipes(BoosterIcons, () => Game.BoosterIcons.All());
        RegisterRecipes(CrystalIcons, () => CurrencyIcons.Crystals());
        RegisterRecipes(EnergyIcons, () => CurrencyIcons.Energy());
        RegisterRecipes(ShopPackIcons, () => Game.ShopPackIcons.Packs());
        RegisterRecipes(Avatars, () => AvatarPictures.All());
        RegisterRecipes(FlyingBalloon, () => Game.ShopPackIcons.Balloons());
        RegisterRecipes(MapEventIcons, () => Game.MapEventIcons.All());
        RegisterRecipes(CupsEvent, () => CupsEventPictures.All());
        RegisterRecipes(EventIcons, () => Game.EventIcons.All());
        RegisterRecipes(TasksIcons, () => Game.MapEventIcons.All().Where(r => r.Name == TasksGift));
    }

    /// <summary>Records an atlas of finished recipes, painted at the interface's scale.</summary>
    public static void RegisterRecipes(string path, Func<IEnumerable<PictureRecipe>> recipes) =>
        PictureLibrary.RegisterScaledAtlas(path, scale => AtlasPacker.Build(path, recipes().Select(r => new AtlasPicture(r.Name, () => PicturePainter.Finished(r))).ToList(), scale));
}
