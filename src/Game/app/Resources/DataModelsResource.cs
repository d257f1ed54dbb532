namespace Lanternmoor.Game;

/// <summary>
/// The bundle name prefixes of the content sets, bound as single instances. The prefixes are the folder names
/// of the content under data/content and on the content server: "map_4", "pazzle_4", "story_begin_4",
/// "story_end_4", "location_1".
/// </summary>
public class DataModelsResource : Installer
{
    public MapBandle Map = new("map_");
    public SBBandle StarBuilding = new("location_");
    public PazzleBundl Pazzle = new("pazzle_");
    public HistoryBandl History = new("story_begin_", "story_end_");

    public override void InstallBindings()
    {
        Container.Bind<MapBandle>().FromInstance(Map).AsSingle();
        Container.Bind<SBBandle>().FromInstance(StarBuilding).AsSingle();
        Container.Bind<PazzleBundl>().FromInstance(Pazzle).AsSingle();
        Container.Bind<HistoryBandl>().FromInstance(History).AsSingle();
    }
}
