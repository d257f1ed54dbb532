/*
 * Builds the window's object tree and fills the view model the new view already holds, so nothing
 * is assigned back at the end. Header and message start empty because the mediator's ExecutShow
 * writes them on show, while the button labels are set here.
 */
namespace Lanternmoor.Game;

/// <summary>The data source window's template: the panel and its header, the message, and the two choices side by side.</summary>
public static class DataSourceSelectionTemplate
{
    public const string LocalTerm = "common/data_source_local";
    public const string CloudTerm = "common/data_source_cloud";

    public static GameObject Build()
    {
        var view = new DataSourceSelectionWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(DataSourceSelectionWindow)).Add(view);
        var panel = root.Panel(string.Empty, new Vector2(1100, 700), out var content, out var buttons, out var title);
        vm.HeaderText = title;
        panel.CloseButton(out var close);
        vm.CloseButton = close;
        content.Child("Body", b =>
        {
            b.Stretch(0, 0, 0, 0).Message("Text", string.Empty, out var message);
            vm.MessageText = message;
        });
        // DataSourceSelectionWindow wires this button to the mediator's OK path and the cloud one
        // to its Cancel path, so swapping the two references would run the wrong choice.
        buttons.SkinButton("LocalSourceButton", buttons.Term(LocalTerm), "green", out var local, out _, 420f);
        buttons.SkinButton("CloudSourceButton", buttons.Term(CloudTerm), "blue", out var cloud, out _, 420f);
        vm.LocalSourceButton = local;
        vm.CloudSourceButton = cloud;
        return root;
    }
}
