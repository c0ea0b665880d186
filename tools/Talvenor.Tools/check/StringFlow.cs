/*
 * Builds one compilation from the sources of the engine and the game and finds which texts can end
 * up in a given engine method. The constructor reads the trees in parallel and turns assignments,
 * arguments, initializers and returns into links in m_sources, from the receiver to what it may
 * receive. Into then walks those links backwards from the method's parameter and gathers literals
 * and members. Symbols meet by their original definition, so both ends of a link must use it.
 * Order within a method is ignored: a variable counts as holding whatever is assigned to it
 * anywhere.
 */
using System.Collections.Concurrent;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;

namespace Talvenor.Tools;

/// <summary>
/// Follows texts through the source: from literals, through parameters, fields, locals and results, to where they are
/// used. So a literal is known to be a sprite's name however many helpers pass it on. Computed texts are not followed.
/// </summary>
sealed class StringFlow
{
    /// <summary>
    /// Parsed as a tree of its own, as the obj folders are skipped. Without its using a name would
    /// not bind, and its flow would be lost.
    /// </summary>
    const string Usings = """
        global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq;
        global using System.Threading; global using System.Threading.Tasks; global using System.Numerics;
        global using Talvenor.Engine;
        """;

    readonly CSharpCompilation m_compilation;

    // What each symbol may receive: other symbols, and literals.
    readonly ConcurrentDictionary<ISymbol, ConcurrentBag<object>> m_sources = new(SymbolEqualityComparer.Default);

    public StringFlow(string repository)
    {
        var syntax = new CSharpParseOptions(LanguageVersion.Latest);
        var files = new[] { "src/Talvenor.Engine", "src/Talvenor" }
            .SelectMany(project => Directory.GetFiles(Path.Combine(repository, project), "*.cs", SearchOption.AllDirectories))
            .Select(file => Path.GetRelativePath(repository, file).Replace('\\', '/'))
            .Where(file => file.Split('/')[2] is not ("obj" or "bin"));
        var trees = files.AsParallel()
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(Path.Combine(repository, file)), syntax, file)).ToList();
        // The running tool's own list of assemblies serves as references. Talvenor's are left out,
        // as their types would otherwise exist both in source and in a library.
        var libraries = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(library => !Path.GetFileName(library).StartsWith("Talvenor"))
            .Select(library => MetadataReference.CreateFromFile(library));
        m_compilation = CSharpCompilation.Create("Game", trees.Append(CSharpSyntaxTree.ParseText(Usings, syntax)), libraries);
        Parallel.ForEach(trees, Read);
    }

    public sealed record Literal(string Text, string Place);

    /// <summary>All that may reach the first text parameter of an engine method, given as "Sprite.Get".</summary>
    /// <returns>The literals, and the fields and properties on the way as "Type.camelCaseName".</returns>
    public (List<Literal> Literals, HashSet<string> Members) Into(string method)
    {
        // Ends the walk where links form a circle, as when two fields are assigned to each other.
        var reached = new HashSet<ISymbol>(SymbolEqualityComparer.Default);
        var open = new Stack<ISymbol>(ParametersOf(method));
        List<Literal> literals = [];
        while (open.TryPop(out var symbol))
        {
            if (!reached.Add(symbol) || !m_sources.TryGetValue(symbol, out var sources)) continue;
            literals.AddRange(sources.OfType<Literal>());
            foreach (var source in sources.OfType<ISymbol>()) open.Push(source);
        }
        var members = reached.Where(symbol => symbol is IFieldSymbol or IPropertySymbol || IsConstructorParameter(symbol));
        return ([.. literals.Distinct()], [.. members.Select(ContentName)]);
    }

    static bool IsConstructorParameter(ISymbol symbol) =>
        symbol is IParameterSymbol { ContainingSymbol: IMethodSymbol { MethodKind: MethodKind.Constructor } };

    static string ContentName(ISymbol member)
    {
        // For a type Hero, the field m_icon, the property Icon and the constructor parameter icon
        // all give Hero.icon. CheckVerb looks up the members that content was read into under
        // these names, so the two spellings must agree.
        string name = member.Name.StartsWith("m_") ? member.Name[2..] : member.Name;
        return $"{member.ContainingType.MetadataName}.{char.ToLowerInvariant(name[0])}{name[1..]}";
    }

    static ITypeSymbol? TypeOf(ISymbol symbol) => symbol switch
    {
        IParameterSymbol parameter => parameter.Type,
        IFieldSymbol field => field.Type,
        IPropertySymbol property => property.Type,
        ILocalSymbol local => local.Type,
        IMethodSymbol method => method.ReturnType,
        _ => null,
    };

    /// <summary>
    /// For a generic type the last argument decides: a dictionary from int to string holds text,
    /// one from string to int does not. Arrays and nested lists are looked through.
    /// </summary>
    static bool HoldsText(ITypeSymbol? type) => type switch
    {
        { SpecialType: SpecialType.System_String } => true,
        IArrayTypeSymbol array => HoldsText(array.ElementType),
        INamedTypeSymbol { TypeKind: not TypeKind.Delegate, IsTupleType: false, TypeArguments: [.., var last] } =>
            HoldsText(last),
        _ => false,
    };

    static ISymbol? SymbolOf(IOperation operation) => operation switch
    {
        IParameterReferenceOperation reference => reference.Parameter,
        ILocalReferenceOperation reference => reference.Local,
        IMemberReferenceOperation reference => reference.Member,
        IInvocationOperation call => call.TargetMethod,
        _ => null,
    };

    /// <summary>
    /// The constant case comes before the other operations, so a const field or a sum of constants
    /// is a literal at the place where it is used. An element read from an array or through an
    /// indexer stands for the whole collection. A call yields its method, to which the method's
    /// returns are linked.
    /// </summary>
    static IEnumerable<object> SourcesOf(IOperation? value) => value switch
    {
        null => [],
        { ConstantValue.Value: string text } => [new Literal(text, PlaceOf(value))],
        IConversionOperation conversion => SourcesOf(conversion.Operand),
        IConditionalOperation choice => [.. SourcesOf(choice.WhenTrue), .. SourcesOf(choice.WhenFalse)],
        ICoalesceOperation choice => [.. SourcesOf(choice.Value), .. SourcesOf(choice.WhenNull)],
        IConditionalAccessOperation access => SourcesOf(access.WhenNotNull),
        ISwitchExpressionOperation choice => choice.Arms.SelectMany(arm => SourcesOf(arm.Value)),
        ICollectionExpressionOperation list => list.Elements.SelectMany(SourcesOf),
        IArrayCreationOperation { Initializer: { } list } => list.ElementValues.SelectMany(SourcesOf),
        IArrayElementReferenceOperation entry => SourcesOf(entry.ArrayReference),
        IPropertyReferenceOperation { Property.IsIndexer: true } entry => SourcesOf(entry.Instance),
        _ => SymbolOf(value) is { } symbol ? [symbol.OriginalDefinition] : [],
    };

    static string PlaceOf(IOperation operation)
    {
        // Lines are counted from zero here, so position 11 is written as 12.
        var span = operation.Syntax.GetLocation().GetLineSpan();
        return $"{span.Path}:{span.StartLinePosition.Line + 1}";
    }

    /// <summary>
    /// Takes the first text parameter of each overload. Throws if there is none, because an empty
    /// start would look like a name that nobody uses.
    /// </summary>
    List<ISymbol> ParametersOf(string method)
    {
        string[] name = method.Split('.');
        var overloads = m_compilation.GetTypeByMetadataName($"Talvenor.Engine.{name[0]}")?.GetMembers(name[1]) ?? [];
        List<ISymbol> parameters = [.. overloads.OfType<IMethodSymbol>()
            .SelectMany(overload => overload.Parameters.Where(parameter => HoldsText(parameter.Type)).Take(1))];
        return parameters.Count > 0 ? parameters : throw new MissingMethodException(name[0], name[1]);
    }

    void Read(SyntaxTree tree)
    {
        var model = m_compilation.GetSemanticModel(tree);
        foreach (var node in tree.GetRoot().DescendantNodes(node => node is not (BlockSyntax or ExpressionSyntax)))
        {
            // Only the root of an operation tree is taken, since its descendants cover everything
            // inside. The arrow clause of a method, for instance, has the method's own operation
            // as parent and is read with that.
            if (node is MemberDeclarationSyntax or AccessorDeclarationSyntax or ArrowExpressionClauseSyntax
                    or EqualsValueClauseSyntax && model.GetOperation(node) is { Parent: null } body)
                foreach (var operation in body.DescendantsAndSelf()) Read(operation, model);
            if (node is MemberDeclarationSyntax && model.GetDeclaredSymbol(node) is { } declared) Read(declared);
        }
    }

    void Read(ISymbol declared)
    {
        var overridden = (ISymbol?)(declared as IMethodSymbol)?.OverriddenMethod
            ?? (declared as IPropertySymbol)?.OverriddenProperty;
        // Calls through the base bind to the overridden member, so what an override returns must
        // count as coming from there too.
        if (overridden != null) Link(overridden, [declared]);
        // An assignment links to the property, not to its setter's value, and this carries it on.
        // After Icon = "coin" and m_icon = value, a walk from m_icon goes by value and Icon to
        // "coin".
        if (declared is IPropertySymbol { SetMethod.Parameters: [var value] }) Link(value, [declared]);
        // An argument reaches the constructor's parameter; this link takes it on to the record's
        // property of the same name.
        if (declared is INamedTypeSymbol { IsRecord: true } record)
            foreach (var parameter in record.InstanceConstructors.SelectMany(constructor => constructor.Parameters))
                foreach (var property in record.GetMembers(parameter.Name)) Link(property, [parameter]);
    }

    void Read(IOperation operation, SemanticModel model)
    {
        (ISymbol? Target, IOperation? Value) flow = operation switch
        {
            IArgumentOperation argument => (argument.Parameter, argument.Value),
            IConversionOperation { OperatorMethod.Parameters: [var parameter] } conversion => (parameter, conversion.Operand),
            ISimpleAssignmentOperation assignment => (SymbolOf(assignment.Target), assignment.Value),
            IFieldInitializerOperation field => (field.InitializedFields[0], field.Value),
            IPropertyInitializerOperation property => (property.InitializedProperties[0], property.Value),
            IVariableDeclaratorOperation { Parent: IForEachLoopOperation loop } local => (local.Symbol, loop.Collection),
            IVariableDeclaratorOperation local => (local.Symbol, local.Initializer?.Value),
            IReturnOperation { ReturnedValue: { } result } when HoldsText(result.Type) => (Returner(result, model), result),
            _ => default,
        };
        if (flow.Target != null) Link(flow.Target, SourcesOf(flow.Value));
    }

    /// <summary>
    /// For a getter this is the property rather than the accessor, since the property is what
    /// readers refer to.
    /// </summary>
    static ISymbol? Returner(IOperation result, SemanticModel model) =>
        model.GetEnclosingSymbol(result.Syntax.SpanStart) is IMethodSymbol method ? method.AssociatedSymbol ?? method : null;

    // Judged by its declaration, a generic member holds no text, so unrelated users of one list type never mix.
    void Link(ISymbol target, IEnumerable<object> sources)
    {
        target = target.OriginalDefinition;
        // Targets declared outside the source are dropped too, so a text handed to a library
        // method is followed no further.
        if (!HoldsText(TypeOf(target)) || !target.Locations.Any(location => location.IsInSource)) return;
        foreach (object source in sources) m_sources.GetOrAdd(target, _ => []).Add(source);
    }
}
