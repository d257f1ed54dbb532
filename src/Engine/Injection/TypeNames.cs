/*
 * Builds a readable type name by recursion into one shared builder: declaring types first, then
 * the type's own name, then its own generic arguments, each written the same way.
 */
using System.Text;

namespace Lanternmoor.Engine.Injection;

/// <summary>Type names as a reader of the game's code writes them ("LevelItem.FactoryItem", "Factory&lt;Card&gt;").</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        var builder = new StringBuilder();
        Append(builder, type);
        return builder.ToString();
    }

    private static void Append(StringBuilder builder, Type type)
    {
        // A generic parameter also counts as nested; following its declaring type would come back
        // to the same parameter without end.
        if (type.IsNested && !type.IsGenericParameter)
        {
            Append(builder, type.DeclaringType!);
            builder.Append('.');
        }

        var name = type.Name;
        var tick = name.IndexOf('`');
        builder.Append(tick < 0 ? name : name[..tick]);
        if (!type.IsGenericType)
        {
            return;
        }

        // Nested generic types repeat the outer type's arguments; show only their own.
        var arguments = type.GetGenericArguments();
        // For Outer<int>.Inner<string> the arguments are [int, string] and this is 1, so only
        // String follows Inner.
        var inherited = type.IsNested ? type.DeclaringType!.GetGenericArguments().Length : 0;
        // A plain class nested in a generic one is itself generic; leaving here avoids an empty
        // "<>".
        if (arguments.Length <= inherited)
        {
            return;
        }

        builder.Append('<');
        for (var i = inherited; i < arguments.Length; i++)
        {
            if (i > inherited)
            {
                builder.Append(", ");
            }

            Append(builder, arguments[i]);
        }

        builder.Append('>');
    }
}
