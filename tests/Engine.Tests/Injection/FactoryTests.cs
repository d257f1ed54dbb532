/*
 * Checks factories bound with BindFactory: the container hands out one factory, and its Create
 * builds a new product, mixing values passed by the caller with services from the container that
 * made the factory. Products declare their factory as an empty nested subclass of Factory, whose
 * type arguments list the values first and the product last. The remaining tests cover misuse: a
 * value the product cannot take, and a factory created with new.
 */
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Engine.Tests.Injection;

public sealed class FactoryTests
{
    public sealed class LevelDataModel
    {
    }

    public sealed class LevelIsMovingService
    {
        public LevelIsMovingService(LevelDataModel model) => Model = model;

        public LevelDataModel Model { get; }

        public sealed class FactoryMovingService : Factory<LevelIsMovingService>
        {
        }
    }

    public sealed class Card
    {
        /// <summary>
        /// Takes a caller's value and a container service in one injected method, so created values
        /// must reach methods as well as constructors.
        /// </summary>
        [Inject]
        public void Construct(string face, LevelDataModel model)
        {
            Face = face;
            Model = model;
        }

        public string? Face { get; private set; }

        public LevelDataModel? Model { get; private set; }

        public sealed class FactoryItemCard : Factory<string, Card>
        {
        }
    }

    public sealed class Slot
    {
        /// <summary>
        /// Two parameters of the same type leave order as the sole way to tell them apart:
        /// Create(2, 5) gives row 2 and column 5.
        /// </summary>
        public Slot(int row, int column, LevelDataModel model) => Position = (row, column);

        public (int Row, int Column) Position { get; }

        public sealed class FactorySlot : Factory<int, int, Slot>
        {
        }
    }

    /// <summary>
    /// LevelDataModel has no constructor parameter or injected member that could take the string.
    /// </summary>
    public sealed class FactoryOfModelGivenAName : Factory<string, LevelDataModel>
    {
    }

    [Fact]
    public void A_factory_is_a_single_whose_every_create_makes_a_new_injected_instance()
    {
        var container = new DiContainer();
        container.Bind<LevelDataModel>().AsSingle();
        container.BindFactory<LevelIsMovingService, LevelIsMovingService.FactoryMovingService>();

        var factory = container.Resolve<LevelIsMovingService.FactoryMovingService>();
        var first = factory.Create();
        var second = factory.Create();

        // No AsSingle was called in BindFactory's chain, yet the factory is shared.
        Assert.Same(factory, container.Resolve<LevelIsMovingService.FactoryMovingService>());
        Assert.NotSame(first, second);
        Assert.Same(container.Resolve<LevelDataModel>(), first.Model);
        Assert.Same(first.Model, second.Model);
    }

    [Fact]
    public void Values_given_to_create_reach_the_product_by_type_in_order()
    {
        var container = new DiContainer();
        container.Bind<LevelDataModel>().AsSingle();
        container.BindFactory<string, Card, Card.FactoryItemCard>();
        container.BindFactory<int, int, Slot, Slot.FactorySlot>();

        var card = container.Resolve<Card.FactoryItemCard>().Create("ace");
        var slot = container.Resolve<Slot.FactorySlot>().Create(2, 5);

        Assert.Equal("ace", card.Face);
        Assert.NotNull(card.Model);
        Assert.Equal((2, 5), slot.Position);
    }

    [Fact]
    public void A_value_the_product_does_not_take_is_an_error()
    {
        var container = new DiContainer();
        container.BindFactory<string, LevelDataModel, FactoryOfModelGivenAName>();

        var e = Assert.Throws<InjectionException>(() => container.Resolve<FactoryOfModelGivenAName>().Create("unused"));

        // The message uses the runtime type name, String, not the C# keyword.
        Assert.Equal("FactoryTests.LevelDataModel takes no String, yet its factory was given one.", e.Message);
    }

    [Fact]
    public void A_factory_made_by_a_child_builds_its_products_from_the_child()
    {
        var app = new DiContainer();
        app.Bind<LevelDataModel>().AsSingle();
        app.BindFactory<LevelIsMovingService, LevelIsMovingService.FactoryMovingService>();
        var level = app.CreateChild();
        // Parent and child hold separate models, so the final Same check reveals which container
        // supplied the product's dependency.
        level.Bind<LevelDataModel>().AsSingle();
        level.BindFactory<LevelIsMovingService, LevelIsMovingService.FactoryMovingService>();

        var made = level.Resolve<LevelIsMovingService.FactoryMovingService>().Create();

        Assert.Same(level.Resolve<LevelDataModel>(), made.Model);
    }

    [Fact]
    public void A_factory_not_made_by_a_container_says_so()
    {
        // Throws matches the exact type, so an InjectionException would fail here.
        var e = Assert.Throws<InvalidOperationException>(() => new LevelIsMovingService.FactoryMovingService().Create());

        Assert.Contains("was not made by a container", e.Message);
    }
}
