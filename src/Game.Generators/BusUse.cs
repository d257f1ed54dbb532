using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Lanternmoor.Game.Generators;

/// <summary>
/// What one source file does with names that may be the bus's: every name it mentions (a raise method called
/// or handed on as a delegate, a <c>Subscribe…</c> method), the names a handler is added to with <c>+=</c>, and
/// the names it invokes as delegates (<c>list?.Invoke(...)</c>). Read from the syntax alone, since the bus's
/// members are what this generator is about to write; a method of another class that shares a raise method's
/// name counts as a raise, so the check can miss a line, never blame a used one.
/// </summary>
public sealed class BusUse
{
    private BusUse(ImmutableArray<string> mentioned, ImmutableArray<string> added, ImmutableArray<string> invoked)
    {
        Mentioned = mentioned;
        Added = added;
        Invoked = invoked;
    }

    public ImmutableArray<string> Mentioned { get; }

    public ImmutableArray<string> Added { get; }

    public ImmutableArray<string> Invoked { get; }

    public static BusUse Of(SyntaxNode root, CancellationToken cancel)
    {
        var mentioned = new HashSet<string>(StringComparer.Ordinal);
        var added = new HashSet<string>(StringComparer.Ordinal);
        var invoked = new HashSet<string>(StringComparer.Ordinal);
        foreach (var node in root.DescendantNodes())
        {
            cancel.ThrowIfCancellationRequested();
            switch (node)
            {
                case IdentifierNameSyntax name:
                    mentioned.Add(name.Identifier.ValueText);
                    break;
                case AssignmentExpressionSyntax assignment when assignment.IsKind(SyntaxKind.AddAssignmentExpression) && LastName(assignment.Left) is { } target:
                    added.Add(target);
                    break;
                case InvocationExpressionSyntax invocation when InvokedDelegate(invocation) is { } list:
                    invoked.Add(list);
                    break;
            }
        }

        return new BusUse(mentioned.ToImmutableArray(), added.ToImmutableArray(), invoked.ToImmutableArray());
    }

    /// <summary>The list of <c>list.Invoke(...)</c> or <c>list?.Invoke(...)</c>.</summary>
    private static string? InvokedDelegate(InvocationExpressionSyntax invocation)
    {
        switch (invocation.Expression)
        {
            case MemberAccessExpressionSyntax { Name.Identifier.ValueText: "Invoke" } access:
                return LastName(access.Expression);
            case MemberBindingExpressionSyntax { Name.Identifier.ValueText: "Invoke" } when invocation.Parent is ConditionalAccessExpressionSyntax conditional:
                return LastName(conditional.Expression);
            default:
                return null;
        }
    }

    private static string? LastName(ExpressionSyntax expression) => expression switch
    {
        IdentifierNameSyntax name => name.Identifier.ValueText,
        MemberAccessExpressionSyntax access => access.Name.Identifier.ValueText,
        MemberBindingExpressionSyntax binding => binding.Name.Identifier.ValueText,
        _ => null,
    };
}
