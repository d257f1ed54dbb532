namespace Lanternmoor.Game;

/// <summary>A paid spin short of crystals: the shop opens on its crystals and closing it brings the wheel back; the wheel closes meanwhile.</summary>
internal static class WheelSpinShop
{
    public static void OpenForCrystals(EventHolder bus, WheelOfFortuneRuntimeData runtimeData, IWheelOfFortuneViewModel vm)
    {
        var onClose = runtimeData.OnCloseAction;
        bus.ShowShopWindow(ShopWindowTab.CrystalTab, false, () => bus.ShowWheelOfFortuneWindow(false, onClose!), true);
        if (vm.ThisWindow is { IsDestroyed: false } window)
        {
            bus.OnWindowCloseNew(window, true, true);
        }
    }
}
