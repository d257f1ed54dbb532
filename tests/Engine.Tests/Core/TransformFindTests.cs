/*
 * Checks Transform.Find on a small tree: Root holds Arm and Leg, Arm holds a Hand with a Finger,
 * and Leg holds a second Hand. Null in the table means that nothing is found. Names must match
 * whole, the search starts at direct children, and an empty step, as in "Arm//Hand" or
 * "Arm/Hand/", matches nothing.
 */
namespace Lanternmoor.Engine.Tests.Core;

public sealed class TransformFindTests : HostTests
{
    public static TheoryData<string, string?> Paths => new()
    {
        { "Arm", "Arm" },
        { "Arm/Hand", "Hand" },
        { "Arm/Hand/Finger", "Finger" },
        { "Arm/Hand/", null },
        { "Arm/Han", null },
        { "Ar", null },
        { "Hand", null },
        { "Arm//Hand", null },
        { "Leg/Hand", "Other hand" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_path_finds_the_child_named_at_each_step_or_nothing(string path, string? expected)
    {
        var root = new GameObject("Root");
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(root.Transform);
        var hand = new GameObject("Hand");
        hand.Transform.SetParent(arm.Transform);
        new GameObject("Finger").Transform.SetParent(hand.Transform);
        var leg = new GameObject("Leg");
        leg.Transform.SetParent(root.Transform);
        var other = new GameObject("Other hand");
        other.Transform.SetParent(leg.Transform);
        // Renamed after it was parented, so Find must go by the present name.
        other.Name = "Hand";
        var found = root.Transform.Find(path);
        // Both hands now carry one name, so the second is known by identity and reported under its
        // old name.
        Assert.Equal(expected, found is null ? null : found == other.Transform ? "Other hand" : found.GameObject.Name);
    }
}
