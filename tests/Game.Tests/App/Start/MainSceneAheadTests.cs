using Lanternmoor.Tests.Support;

namespace Lanternmoor.Game.Tests.App.Start;

/// <summary>What building scene "main" may have made ahead: the same objects whether made ahead or at the first take, and a catalogue read where the build reads it.</summary>
public sealed class MainSceneAheadTests : IDisposable
{
    private static readonly string s_data = Path.Combine(AppContext.BaseDirectory, "data");
    private readonly string m_elsewhere = TempFolders.Create("lanternmoor-ahead-");

    public void Dispose() => TempFolders.Delete(m_elsewhere);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_take_gives_the_one_object_made_and_a_catalogue_asked_for_under_another_folder_is_read_there(bool started)
    {
        var ahead = new MainSceneAhead(s_data);
        if (started)
        {
            ahead.Start();
        }

        var table = ahead.WindowTable.Take();
        var catalogue = ahead.CatalogueAt(s_data);

        Assert.Equal(started, ahead.WindowTable.IsAhead);
        Assert.NotEmpty(table.Rows);
        Assert.Same(table, ahead.WindowTable.Take());
        Assert.NotEmpty(catalogue.Products);
        Assert.Same(catalogue, ahead.CatalogueAt(s_data));
        // A data folder changed after the start (tests point the world elsewhere) has no catalogue: not the one read ahead.
        Assert.Empty(ahead.CatalogueAt(m_elsewhere).Products);
    }

    [Fact]
    public void Texts_made_ahead_become_the_worlds_only_where_the_world_has_none_and_reads_the_same_folders()
    {
        using var host = new HeadlessHost(new HostOptions { Headless = true, DataDir = m_elsewhere });
        var app = host.World.App;
        var ahead = new MainSceneAhead(app.DataPath, app.PersistentDataPath);

        ahead.PlaceTexts(host.World);
        Assert.Null(host.World.GetService<LocalizationService>());

        ahead.Start();
        ahead.PlaceTexts(host.World);
        var texts = host.World.GetService<LocalizationService>();
        Assert.NotNull(texts);
        Assert.Contains(LocalizationService.DefaultLanguage, texts.Languages);
        Assert.Same(texts, LocalizationService.For(host.World));

        // Another player's folder, or texts the world has already, are left as they are.
        using var other = new HeadlessHost(new HostOptions { Headless = true, DataDir = Path.Combine(m_elsewhere, "other") });
        ahead.PlaceTexts(other.World);
        Assert.Null(other.World.GetService<LocalizationService>());
        var own = new LocalizationService(host.World);
        host.World.SetService(own);
        ahead.PlaceTexts(host.World);
        Assert.Same(own, host.World.GetService<LocalizationService>());
    }
}
