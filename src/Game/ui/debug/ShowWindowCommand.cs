using System.Reflection;
using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// The debug console's "showwindow" command: raises, by name, any bus event the window manager handles, so every
/// window and panel can be opened by hand. "showwindow" alone lists the names; "showwindow OnShowShopWindowEvent 1"
/// raises the event with its first argument parsed from the line and the others at their plain values (empty
/// texts and lists, zero, false, the first member of an enumeration, callbacks that only log that they ran); an
/// underscore in a text argument stands for a space.
/// The event is named by its handler list, with or without the "Event" ending, or by its raise method.
/// </summary>
public sealed class ShowWindowCommand
{
    public const string Name = "showwindow";

    private readonly UIController m_ui;
    private readonly EventHolder m_eventHolder;
    private readonly ConsoleLog m_console;

    private ShowWindowCommand(UIController ui, EventHolder eventHolder, ConsoleLog console)
    {
        m_ui = ui;
        m_eventHolder = eventHolder;
        m_console = console;
    }

    /// <summary>Adds the command to <paramref name="console"/> once; later calls, and a console that has it, change nothing.</summary>
    public static void Register(UIController ui, EventHolder eventHolder, ConsoleLog console)
    {
        ArgumentNullException.ThrowIfNull(console);
        if (console.RegisteredCommandNames.Contains(Name))
        {
            return;
        }

        var command = new ShowWindowCommand(ui, eventHolder, console);
        console.RegisterCommand(Name, command.Execute, command.HandledEvents().ToArray());
    }

    /// <summary>The handler lists of the bus that hold one of the manager's handlers, in declaration order.</summary>
    public IReadOnlyList<string> HandledEvents()
    {
        var names = new List<string>();
        foreach (var field in EventFields())
        {
            if (IsHandled(field))
            {
                names.Add(field.Name);
            }
        }

        return names;
    }

    public string Execute(string[] args)
    {
        if (args.Length < 2 || string.IsNullOrWhiteSpace(args[1]))
        {
            return "Window events: " + string.Join(", ", HandledEvents());
        }

        var name = args[1];
        if (Find(name) is { } field && field.GetValue(m_eventHolder) is Delegate handlers)
        {
            handlers.DynamicInvoke(Values(handlers.Method.GetParameters(), args, field.Name));
            return "Raised " + field.Name;
        }

        // A raise method named otherwise than its list ("ShowShopWindow"): raising it reaches the same handlers.
        var raise = typeof(EventHolder).GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(m => m.DeclaringType == typeof(EventHolder) && m.ReturnType == typeof(void) && string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase));
        if (raise is null)
        {
            return $"No window event named '{name}'";
        }

        raise.Invoke(m_eventHolder, Values(raise.GetParameters(), args, raise.Name));
        return "Raised " + raise.Name;
    }

    private object?[] Values(ParameterInfo[] parameters, string[] args, string eventName)
    {
        var values = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var given = i + 2 < args.Length ? args[i + 2] : null;
            values[i] = Value(parameters[i].ParameterType, given, eventName, parameters[i].Name ?? "arg" + i);
        }

        return values;
    }

    private static IEnumerable<FieldInfo> EventFields() =>
        typeof(EventHolder).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType));

    private object? Value(Type type, string? given, string eventName, string parameterName)
    {
        if (type == typeof(Action))
        {
            return new Action(() => m_console.LOG($"{eventName}: {parameterName} ran"));
        }

        if (type == typeof(string))
        {
            // The console splits its line at spaces, so an underscore stands for one in a text.
            return given?.Replace('_', ' ') ?? string.Empty;
        }

        if (type == typeof(int))
        {
            return int.TryParse(given, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0;
        }

        if (type == typeof(float))
        {
            return float.TryParse(given, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f;
        }

        if (type == typeof(bool))
        {
            return given is not null && (given == "1" || bool.TryParse(given, out var b) && b);
        }

        if (type.IsEnum)
        {
            if (given is not null && Enum.TryParse(type, given, ignoreCase: true, out var parsed))
            {
                return parsed;
            }

            var members = Enum.GetValues(type);
            return members.Length > 0 ? members.GetValue(0) : Activator.CreateInstance(type);
        }

        if (type.IsValueType)
        {
            return Activator.CreateInstance(type);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return Activator.CreateInstance(type);
        }

        if (!type.IsAbstract && !type.IsInterface && !typeof(EngineObject).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            return Activator.CreateInstance(type);
        }

        return null;
    }

    private FieldInfo? Find(string name)
    {
        foreach (var field in EventFields())
        {
            if (IsHandled(field)
                && (string.Equals(field.Name, name, StringComparison.OrdinalIgnoreCase) || string.Equals(field.Name, name + "Event", StringComparison.OrdinalIgnoreCase)))
            {
                return field;
            }
        }

        return null;
    }

    private bool IsHandled(FieldInfo field) => m_ui.HandledEvents.Contains(field.Name);
}
