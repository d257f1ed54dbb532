/*
 * Checks the source generator that turns .events catalogue lines into handler lists, raise
 * methods, subscribe methods and a table of the lines. Each test passes catalogue text, and
 * sometimes a piece of game code, to Run, which compiles them in memory with the generator
 * attached. Run hands back the generator's diagnostics, the compiler's errors and the generated
 * source, and the tests assert on these three. The short overload of Run keeps errors alone; the
 * one that takes game code keeps warnings too, because those depend on how the game uses a line.
 */
using System.Collections.Immutable;
using Lanternmoor.Game.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Lanternmoor.Game.Tests.App.Events;

/// <summary>Runs the catalogue generator on small catalogue files, as the game build does.</summary>
public sealed class EventCatalogueGeneratorTests
{
    /// <summary>
    /// The least the generated code needs in order to compile: the partial class it extends, the
    /// token type its subscribe methods return and an enum for the sample arguments. A change in
    /// what the generator refers to has to be matched here, or the tests that expect no compiler
    /// errors fail.
    /// </summary>
    private const string Header = "namespace Lanternmoor.Game { public sealed partial class EventHolder { } public sealed class Subscription { public Subscription(System.Action remove) { } } public enum Mode { A, B } }";

    /// <summary>
    /// Serves catalogue text from memory under a made-up path, so no file is read; the path still
    /// shows up in diagnostics and in the generated table.
    /// </summary>
    private sealed class CatalogueFile(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }

    /// <summary>The generator's errors (its warnings of unused lines left out: these catalogues have no game around them), the compiler's errors and the source.</summary>
    private static (ImmutableArray<Diagnostic> Generator, ImmutableArray<Diagnostic> Compiler, string Source) Run(params (string Path, string Text)[] files)
    {
        // Naming the game argument selects the overload below; without it the call would not say
        // which Run is meant.
        var (diagnostics, compiler, source) = Run(game: null, files);
        return (diagnostics.Where(d => d.Severity == DiagnosticSeverity.Error).ToImmutableArray(), compiler, source);
    }

    private static (ImmutableArray<Diagnostic> Generator, ImmutableArray<Diagnostic> Compiler, string Source) Run(string? game, params (string Path, string Text)[] files)
    {
        // The framework and the engine, as the game build sees them.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Append(typeof(Lanternmoor.Engine.GameObject).Assembly.Location)
            .Distinct()
            .Select(path => MetadataReference.CreateFromFile(path));
        // A library needs no entry point, and enabled nullable context lets the generated "?"
        // annotations be checked as they are written.
        var compilation = CSharpCompilation.Create(
            "Catalogue",
            new[] { CSharpSyntaxTree.ParseText(Header) }.Concat(game is null ? [] : [CSharpSyntaxTree.ParseText(game)]),
            references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var driver = CSharpGeneratorDriver.Create(new[] { new EventCatalogueGenerator().AsSourceGenerator() }, files.Select(f => (AdditionalText)new CatalogueFile(f.Path, f.Text)));
        // The updated driver that this call returns is dropped, since one run is all that is
        // needed; the results come through the out parameters.
        driver.RunGeneratorsAndUpdateCompilation(compilation, out var output, out var diagnostics);
        // Generated trees are appended after the parsed ones, so the last tree is the generator's
        // output.
        var generated = output.SyntaxTrees.Last().ToString();
        // Compiler warnings are dropped, so an empty result means that the code compiles, not that
        // it is free of warnings.
        var compiler = output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToImmutableArray();
        return (diagnostics, compiler, generated);
    }

    [Fact]
    public void Actions_and_queries_become_lists_and_raise_methods_that_compile()
    {
        // The lines cover the forms of the grammar. Without a slash the raise method is the list
        // name less "Event", so OnLevelLoadEvent gives OnLevelLoad; after a slash the given name
        // is used. The two OnSet lines share a raise name legally because their argument types
        // differ.
        var (generator, compiler, source) = Run(("/cat/Sample.events", """
            # a comment, then a blank line

            action OnLevelLoadEvent(int levelNumber, List<Mode> boost, bool isCycledLevel)
            action OnPlayButtonClickEventFirst / OnPlayButtonClickFirst()
            action OnSetAEvent / OnSet(Mode mode, int count)
            action OnSetBEvent / OnSet(int count)
            query OnAddNewProfileEvent(string name) -> bool = false
            query OnDragEvent(Vector2 pos) -> Vector2 = pos
            query OnFindEvent(Dictionary<int, string> table, Quaternion) -> Sprite = null
            """));

        Assert.Empty(generator);
        Assert.Empty(compiler);
        Assert.Contains("public global::System.Action<int, List<Mode>, bool>? OnLevelLoadEvent;", source);
        Assert.Contains("public void OnLevelLoad(int levelNumber, List<Mode> boost, bool isCycledLevel) => OnLevelLoadEvent?.Invoke(levelNumber, boost, isCycledLevel);", source);
        Assert.Contains("public void OnPlayButtonClickFirst() => OnPlayButtonClickEventFirst?.Invoke();", source);
        // The fixed answer is an expression placed in the method body, so it can name an argument:
        // OnDragEvent gives back its own pos.
        Assert.Contains("NoAnswer(\"OnDragEvent\");\n            return pos;", source);
        Assert.Contains("public global::Lanternmoor.Game.Subscription SubscribeOnLevelLoadEvent(global::System.Action<int, List<Mode>, bool> handler)", source);
        Assert.Contains("public global::Lanternmoor.Game.Subscription SubscribeOnAddNewProfileEvent(global::System.Func<string, bool> handler)", source);
        // An argument without a name is named after its zero-based position, here arg1, and a
        // query whose fixed answer is null gets a nullable result type.
        Assert.Contains("public Sprite? OnFind(Dictionary<int, string> table, Quaternion arg1)", source);
        Assert.Contains("public const int ActionCount = 4;", source);
        Assert.Contains("public const int QueryCount = 3;", source);
    }

    [Theory]
    [InlineData("event OnThingEvent()", "starts with 'action', 'query' or '#'")]
    [InlineData("action OnThingEvent", "argument list")]
    [InlineData("action OnThingEvent(int a", "not closed")]
    [InlineData("action OnThing()", "does not end in 'Event'")]
    [InlineData("action OnThingEvent(int a, int a)", "two arguments are named")]
    [InlineData("action OnThingEvent(int a,)", "argument 2 is empty")]
    [InlineData("action OnThingEvent(List<int a)", "is not 'Type name'")]
    [InlineData("action OnThingEvent() -> int = 0", "an action has no result")]
    [InlineData("query OnThingEvent()", "'-> Type = fixed answer'")]
    [InlineData("query OnThingEvent() -> int", "after '='")]
    [InlineData("query OnThingEvent() -> int = (", "is not a C# expression")]
    [InlineData("action On Thing Event()", "not a valid event name")]
    public void A_malformed_line_is_a_build_error_naming_its_file_and_line(string line, string expected)
    {
        // The bad line comes after a good line and a blank one, which makes it the third; Roslyn
        // counts lines from zero, so its position is 2.
        var (generator, _, source) = Run(("/cat/Broken.events", "action OnGoodEvent()\n\n" + line + "\n"));

        var error = Assert.Single(generator);
        Assert.Equal("LMEV001", error.Id);
        Assert.Equal(DiagnosticSeverity.Error, error.Severity);
        Assert.Contains(expected, error.GetMessage());
        var span = error.Location.GetLineSpan();
        Assert.Equal("/cat/Broken.events", span.Path);
        Assert.Equal(2, span.StartLinePosition.Line);
        // One bad line does not stop the rest: the good event is still generated.
        Assert.Contains("OnGoodEvent", source);
    }

    [Fact]
    public void A_list_declared_in_two_files_and_raise_methods_that_cannot_be_told_apart_are_errors()
    {
        // Two clashes at once. OnThingEvent yields OnThing(int) by default and OnOtherEvent asks
        // for the same signature, which gives LMEV003; the second file declares OnThingEvent
        // again, which gives LMEV002.
        var (generator, compiler, _) = Run(
            ("/cat/A.events", "action OnThingEvent(int count)\naction OnOtherEvent / OnThing(int other)"),
            ("/cat/B.events", "action OnThingEvent(int count)"));

        Assert.Equal(new[] { "LMEV003", "LMEV002" }.Order(), generator.Select(d => d.Id).Order());
        var duplicate = generator.Single(d => d.Id == "LMEV002");
        Assert.Equal("/cat/B.events", duplicate.Location.GetLineSpan().Path);
        // The error sits on the later declaration and points back to the earlier one, with a line
        // number counted from one.
        Assert.Contains("A.events line 1", duplicate.GetMessage());
        // The generated code still compiles although the input clashes, so the conflicting members
        // are not both emitted.
        Assert.Empty(compiler);
    }

    [Fact]
    public void A_raise_method_named_like_a_subscribe_method_is_an_error()
    {
        // The first line already produces SubscribeOnThingEvent taking System.Action<int>, and the
        // second asks for a raise method with that very name and parameter type.
        var (generator, compiler, _) = Run(("/cat/A.events", "action OnThingEvent(int count)\naction OnOtherEvent / SubscribeOnThingEvent(System.Action<int> handler)"));

        var clash = Assert.Single(generator);
        Assert.Equal("LMEV003", clash.Id);
        Assert.Contains("SubscribeOnThingEvent", clash.GetMessage());
        Assert.Empty(compiler);
    }

    [Fact]
    public void A_line_the_game_does_not_both_raise_and_hear_warns_unless_it_says_why_it_stays()
    {
        // Use is recognised in several forms. Hearing is += or a Subscribe call; raising is a call
        // of the raise method, a direct Invoke on the list or the raise method taken as a
        // delegate, as with OnTold.
        var (generator, compiler, source) = Run(
            """
            namespace Lanternmoor.Game
            {
                public sealed class Player
                {
                    public Player(EventHolder bus, System.Action<int> onCount)
                    {
                        bus.OnUsedEvent += () => { };
                        bus.SubscribeOnCountEvent(onCount);
                        bus.OnUsed();
                        bus.OnCountEvent?.Invoke(1);
                        System.Action later = bus.OnTold;
                        bus.OnAskedEvent += () => true;
                        bus.OnKeptInUseEvent += () => { };
                        bus.OnKeptInUse();
                    }
                }
            }
            """,
            ("/cat/Use.events", """
            action OnUsedEvent()
            action OnCountEvent(int count)
            action OnToldEvent()
            query OnAskedEvent() -> bool = false
            action OnIdleEvent()
            action OnKeptEvent() [kept: a reason]
            action OnKeptInUseEvent() [kept: an old reason]
            """));

        Assert.Empty(compiler);
        // LMEV004 marks a line that is not raised, LMEV005 one that is not heard and LMEV006 a
        // reason on a line in full use. OnIdleEvent gets the first two, while OnKeptEvent is just
        // as idle but silent because it gives a reason. Sorting makes the check independent of the
        // order of reporting.
        Assert.Equal(
            new[] { "LMEV004 OnAskedEvent", "LMEV004 OnIdleEvent", "LMEV005 OnIdleEvent", "LMEV005 OnToldEvent", "LMEV006 OnKeptInUseEvent" },
            generator.Select(d => d.Id + " " + System.Text.RegularExpressions.Regex.Match(d.GetMessage(), @"On\w+Event").Value).Order());
        Assert.All(generator, d => Assert.Equal(DiagnosticSeverity.Warning, d.Severity));
        Assert.Contains("new(\"OnUsedEvent\", \"OnUsed\", false, true, true, null, \"Use.events\", 1),", source);
        // The table row carries the reason, the file name without its folder and the line counted
        // from one: OnKeptEvent is the sixth line.
        Assert.Contains("new(\"OnKeptEvent\", \"OnKept\", false, false, false, \"a reason\", \"Use.events\", 6),", source);
    }

    [Theory]
    [InlineData("action OnThingEvent() [kept: ]", "names no reason")]
    [InlineData("action OnThingEvent() [kept: why", "closes the line")]
    public void A_kept_mark_without_a_reason_is_an_error(string line, string expected)
    {
        var (generator, _, _) = Run(("/cat/Kept.events", line));

        // An empty reason and a mark without its closing bracket both end in exactly one error, so
        // a kept mark cannot silence the warnings without giving a reason.
        Assert.Contains(expected, Assert.Single(generator).GetMessage());
    }
}
