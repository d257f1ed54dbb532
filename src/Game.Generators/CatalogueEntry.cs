using System.Collections.Generic;
using Microsoft.CodeAnalysis;

namespace Lanternmoor.Game.Generators;

/// <summary>One line of a catalogue file: an action or a query, its handler list, raise method and arguments.</summary>
public sealed class CatalogueEntry
{
    public CatalogueEntry(bool isQuery, string listName, string raiseName, IReadOnlyList<CatalogueParameter> parameters, string? resultType, string? fixedAnswer, Location location, string? keptFor = null)
    {
        KeptFor = keptFor;
        IsQuery = isQuery;
        ListName = listName;
        RaiseName = raiseName;
        Parameters = parameters;
        ResultType = resultType;
        FixedAnswer = fixedAnswer;
        Location = location;
    }

    public bool IsQuery { get; }

    /// <summary>The public delegate field subscribers add their handlers to.</summary>
    public string ListName { get; }

    public string RaiseName { get; }

    public IReadOnlyList<CatalogueParameter> Parameters { get; }

    /// <summary>Queries only: the C# type the handlers answer with.</summary>
    public string? ResultType { get; }

    /// <summary>Queries only: the C# expression answered when nobody listens.</summary>
    public string? FixedAnswer { get; }

    /// <summary>Why the line stays though the game does not both raise and hear it (a "[kept: ...]" at its end); null for a line in use.</summary>
    public string? KeptFor { get; }

    /// <summary>Where the line stands, for errors about it.</summary>
    public Location Location { get; }
}
