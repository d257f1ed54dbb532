using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;
using Lanternmoor.Game;

namespace Lanternmoor;

/// <summary>
/// The store cards tool scene ("--scene store"): the game starts as usual and, once its main menu is up, every
/// exclusive card of the shop it may offer now is laid out over it (the booster bundle, the alchemist pack and each
/// real-money pack; a seasonal pack only in its season and while its product is sold),
/// with the shop's tiles no tab shows (free crystals, unlimited energy, the wheel's entry),
/// made and set up as the shop makes them, so each one can be looked at and bought: the crystal cards pay crystals,
/// the real-money cards go through the store sheet, and the reward and result windows open over the cards.
/// </summary>
public static class StoreScene
{
    public const string Name = "store";

    /// <summary>Every card, in the order they are laid out: template and type.</summary>
    public static readonly IReadOnlyList<(string Template, ShopWindowElementType Type)> Cards =
    [
        (ShopCardTemplates.BoostBundlePath, ShopWindowElementType.BoostBundle),
        (ShopCardTemplates.AlchemistPath, ShopWindowElementType.AlchemistPack),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.BeginnerPack),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.ApprenticePack),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.AdeptPack),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.ExpertPack),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.MasterPack),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.ArchmagePack),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.Discount),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.HalloweenOffer),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.NewYarOffer),
        (ShopCardTemplates.CrystalPath, ShopWindowElementType.SantaPack),
        (ShopElementTemplates.FreeCrystalPath, ShopWindowElementType.FreeCrystal),
        (ShopElementTemplates.UnlimitedEnergyPath, ShopWindowElementType.UnlimitEnergy),
        (ShopElementTemplates.WheelPath, ShopWindowElementType.WheelOfFortune),
    ];

    public static void Register(World world) => world.Scenes.Register(Name, _ =>
    {
        var flow = new GameObject("StoreScene");
        flow.AddComponent(new Showcase());
        flow.DontDestroyOnLoad();
    });

    /// <summary>Starts the game, waits for its main menu, then lays the cards out under the window layer.</summary>
    private sealed class Showcase : Component
    {
        private bool m_isBuilt;

        protected override void Start() => GameObject.World.Scenes.LoadScene(ApplicationScenes.StartScene);

        protected override void Update()
        {
            if (m_isBuilt || GameObject.World.FindObjectOfType<MainMenu>() is not { GameObject.ActiveInHierarchy: true }
                || GameObject.World.FindObjectOfType<SceneContext>()?.Container is not { } container)
            {
                return;
            }

            m_isBuilt = true;
            Build(container);
        }

        private static void Build(DiContainer container)
        {
            ShopCardTemplates.Register();
            ShopElementTemplates.Register();
            ShopWindowTemplate.Register();
            var ui = container.Resolve<UIController>();
            var board = UIBuilder.Element("StoreCards", ui.WindowsTransform).Anchor(AnchorPreset.Stretch)
                .Image(UIKit.White, UISkin.Shade.WithAlpha(0.92f))
                .Child("Title", t => t.Anchor(AnchorPreset.Top).Size(1600, 90).Position(0, -56).Text("The shop's exclusive cards", 54, UISkin.TitleText, bold: true)
                    .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial));
            board.GameObject.Transform.SetAsFirstSibling();
            const float scale = 0.42f;
            var seasons = container.Resolve<SpecialEventsHolder>().GetCurrentEventsList().Select(e => e.eventType).ToList();
            var purchases = container.Resolve<PurchaseController>();
            var cards = Cards.Where(c => BigCrystalExclusiveShopWindowElement.IsOffered(c.Type, seasons, purchases.IsSold)).ToList();
            foreach (var (_, type) in Cards.Except(cards))
            {
                Log.Info($"[StoreScene] {type} is out of season or not sold; the shop does not offer it now.");
            }

            for (var i = 0; i < cards.Count; i++)
            {
                var (template, type) = cards[i];
                var go = container.InstantiateTemplate(template, board.GameObject.Transform);
                if (go?.GetComponent<IShopWindowElement>() is not { } card)
                {
                    Log.Error($"[StoreScene] No card at '{template}'.");
                    continue;
                }

                var column = i % 8;
                var row = i / 8;
                var rect = (RectTransform)go.Transform;
                rect.AnchoredPosition = new Vector2((column - 3.5f) * 240f, 180f - row * 380f);
                go.Transform.LocalScale = new Vector3(scale, scale, 1f);
                card.Initialize(type, () => Log.Info($"[StoreScene] The shop heard of a purchase of {type}."));
            }
        }
    }
}
