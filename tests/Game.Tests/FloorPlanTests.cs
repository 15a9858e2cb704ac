/*
 * Compares the references between the game's folders with the plan in their README files.
 * CompiledArrows reflects over the game assembly and walks the IL of its methods, while
 * ConstantArrows searches the source text for what IL does not keep. Both yield triples of using
 * room, user and used type, which the tests check against ReadPlan, match with its permissions or
 * turn into a graph for Loops. The IL walk relies on the opcode tables that the static constructor
 * fills. The source tree must still lie where the tests were compiled, because the folders are
 * found from there.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Kestrovar.Game.Tests;

/// <summary>
/// Holds the game's floor plan: each room (a folder of src/Game, one namespace) names in its README's "Uses:" line
/// the rooms it may use, or single types of a room ("combat.PlayerController"). Any reference in the compiled game,
/// down to a method body, that goes elsewhere fails here.
/// </summary>
public sealed partial class FloorPlanTests
{
    private const string GameNamespace = "Kestrovar.Game";

    private static readonly string GameFolder = Path.Combine(RepositoryRoot(), "src", "Game");

    [Fact]
    public void Every_reference_between_rooms_follows_the_plan()
    {
        var plan = ReadPlan();
        // The set drops repeats and sorts, so an arrow met many times is reported once and the
        // message keeps its order from run to run.
        var wrong = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var arrow in CompiledArrows())
            Check(plan, wrong, arrow);
        Assert.True(wrong.Count == 0, "Arrows against the plan:\n" + string.Join('\n', wrong));
    }

    /// <summary>
    /// A constant or an enum member is copied into its user's code, leaving no reference behind for the compiled
    /// check: these are found as "Type.Name" in the source of the other rooms.
    /// </summary>
    [Fact]
    public void Every_constant_used_across_rooms_follows_the_plan()
    {
        var plan = ReadPlan();
        var wrong = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var arrow in ConstantArrows())
            Check(plan, wrong, arrow);
        Assert.True(wrong.Count == 0, "Arrows against the plan:\n" + string.Join('\n', wrong));
    }

    /// <summary>A permission nothing uses makes the plan say more than the code does; it goes.</summary>
    [Fact]
    public void Every_permission_of_the_plan_is_used()
    {
        // Each arrow counts for both ways of writing a permission: board using combat's
        // PlayerController yields "combat" and "combat.PlayerController", and either entry in
        // board's plan is then used.
        var used = CompiledArrows().Concat(ConstantArrows())
            .SelectMany(a => new[] { (a.From, RoomOf(a.To)), (a.From, RoomOf(a.To) + "." + a.To.Name) })
            .ToHashSet();
        // "*" names no room, so there is nothing to match it with and it is left out.
        var unused = ReadPlan().SelectMany(room => room.Value.Where(use => use != "*" && !used.Contains((room.Key, use)))
            .Select(use => $"{room.Key} may use {use}, but nothing there does")).Order(StringComparer.Ordinal).ToList();
        Assert.True(unused.Count == 0, "Permissions nothing uses:\n" + string.Join('\n', unused));
    }

    /// <summary>
    /// Rooms that use each other, round a loop of any length, are one room in two folders. A loop stays only where a
    /// room of it says why in a "Cycle:" line of its README naming every room of the loop.
    /// </summary>
    [Fact]
    public void No_rooms_use_each_other_unless_the_plan_says_why()
    {
        // Arrows within one room, which CompiledArrows also gives, are dropped here, as are those
        // to or from files directly in the game folder, whose room name is empty.
        var graph = CompiledArrows().Concat(ConstantArrows())
            .Select(a => (a.From, To: RoomOf(a.To))).Where(a => a.From.Length > 0 && a.To.Length > 0 && a.From != a.To)
            .ToLookup(a => a.From, a => a.To);
        // Names are sorted on both sides, so "combat, board" in a README justifies the loop
        // "board, combat". The match is on the whole loop: a line that names only some of its
        // rooms does not count.
        var justified = CycleLines().Select(line => line.Split(',', StringSplitOptions.TrimEntries).Order(StringComparer.Ordinal))
            .Select(rooms => string.Join(", ", rooms)).ToHashSet(StringComparer.Ordinal);
        var loops = Loops(graph).Select(loop => string.Join(", ", loop.Order(StringComparer.Ordinal))).Distinct()
            .Where(loop => !justified.Contains(loop)).ToList();
        Assert.True(loops.Count == 0, "Rooms that use each other:\n" + string.Join('\n', loops));
    }

    /// <summary>
    /// In the second row d leads into the loop but nothing leads back to it, so it is no part of
    /// the result; in the third, two ways from a to c make no loop.
    /// </summary>
    [Theory]
    [InlineData("board>combat combat>board", "board, combat")]
    [InlineData("a>b b>c c>a d>a", "a, b, c")]
    [InlineData("a>b b>c a>c", "")]
    public void A_loop_of_rooms_is_found_whatever_its_length(string arrows, string loop)
    {
        var graph = arrows.Split(' ').Select(a => a.Split('>')).ToLookup(a => a[0], a => a[1]);
        var found = Loops(graph).Select(l => string.Join(", ", l.Order(StringComparer.Ordinal))).Distinct().ToList();
        Assert.Equal(loop.Length == 0 ? [] : [loop], found);
    }

    /// <summary>The rooms that reach each other, found as the strongly connected groups of the room graph.</summary>
    private static IEnumerable<List<string>> Loops(ILookup<string, string> graph)
    {
        // Rooms that are only pointed at have no key in the lookup, so the targets are added to
        // the keys.
        var rooms = graph.Select(g => g.Key).Concat(graph.SelectMany(g => g)).Distinct().ToList();
        HashSet<string> Reach(string from)
        {
            // The start is not marked as seen, so a room is in its own reach only when some path
            // returns to it. Since seen.Add lets each room through once, the walk ends even on a
            // loop.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var next = new Stack<string>([from]);
            while (next.TryPop(out var room))
            {
                foreach (var to in graph[room].Where(seen.Add))
                    next.Push(to);
            }
            return seen;
        }
        var reach = rooms.ToDictionary(r => r, Reach);
        // Two rooms belong together when each reaches the other. For "a>b b>c c>a d>a" this gives
        // a, b, c three times, once per member, and an empty group for d, so callers sort and
        // remove repeats. The count also drops a room that only uses itself.
        return rooms.Select(r => rooms.Where(o => reach[r].Contains(o) && reach[o].Contains(r)).ToList()).Where(loop => loop.Count > 1);
    }

    /// <summary>Every arrow of the compiled game between types of two rooms: signatures, fields, bases and method bodies.</summary>
    private static IEnumerable<(string From, string User, Type To)> CompiledArrows() =>
        RoomReferences(typeof(KestrovarGame).Assembly).Select(r => (RoomOf(r.From), Outermost(r.From).Name, r.To));

    /// <summary>Every use of another room's constant in the source, found by its qualified name.</summary>
    private static IEnumerable<(string From, string User, Type To)> ConstantArrows()
    {
        // IsLiteral picks out constants and enum members. Types that share a name in different
        // rooms fall under one key, so a key can have several owners.
        var constants = typeof(KestrovarGame).Assembly.GetTypes().Where(IsGame)
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => f.IsLiteral)
            .ToLookup(f => f.DeclaringType!.Name + "." + f.Name, f => f.DeclaringType!, StringComparer.Ordinal);
        foreach (var file in SourceFiles())
        {
            var relative = Path.GetRelativePath(GameFolder, file).Replace('\\', '/');
            // The folder name is used as it stands, while RoomOf gives lower case, so room folders
            // must be named in lower case for the two to agree.
            var fromRoom = relative.Contains('/') ? relative[..relative.IndexOf('/')] : "";
            foreach (Match use in QualifiedName().Matches(File.ReadAllText(file)))
            {
                var name = use.Groups["type"].Value + "." + use.Groups["member"].Value;
                var owners = constants[name].Where(t => RoomOf(t) != fromRoom).ToList();
                // The text cannot tell which of several types with one name is meant. If one of
                // them lives in the using room, the use is taken as local; only when they all lie
                // elsewhere is the first reported.
                if (owners.Count > 0 && owners.Count == constants[name].Count())
                    yield return (fromRoom, Path.GetFileName(file), owners[0]);
            }
        }
    }

    private static void Check(Dictionary<string, HashSet<string>> plan, SortedSet<string> wrong, (string From, string User, Type To) arrow)
    {
        var (fromRoom, user, to) = arrow;
        var toRoom = RoomOf(to);
        // Files directly in the game folder may use any room. The other way is checked: the
        // target's room name is then empty, so only "*" or an entry of the form ".TypeName"
        // permits it.
        if (fromRoom == toRoom || fromRoom.Length == 0)
            return;
        if (!plan.TryGetValue(fromRoom, out var uses))
            wrong.Add($"{fromRoom} has no plan (README.md with a \"Uses:\" line)");
        else if (!uses.Contains("*") && !uses.Contains(toRoom) && !uses.Contains(toRoom + "." + to.Name))
            wrong.Add($"{fromRoom} -> {toRoom}: {user} uses {to.Name}");
    }

    [Fact]
    public void Every_file_sits_in_the_namespace_of_its_folder()
    {
        var wrong = new List<string>();
        foreach (var file in SourceFiles())
        {
            var relative = Path.GetRelativePath(GameFolder, file).Replace('\\', '/');
            var text = File.ReadAllText(file);
            var expected = NamespaceOfFolder(Path.GetDirectoryName(relative)!);
            // The declaration must begin a line; the second test covers a file that opens with it
            // and so has no line break before it.
            if (!text.Contains($"\nnamespace {expected};", StringComparison.Ordinal) && !text.StartsWith($"namespace {expected};", StringComparison.Ordinal))
                wrong.Add($"{relative} should be in {expected}");
            if (GlobalUsing().IsMatch(text))
                wrong.Add($"{relative} has a global using, which would open a room to every other");
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>
    /// Build output is left out, as the build puts generated sources under obj, which follow no
    /// folder and may hold global usings.
    /// </summary>
    private static IEnumerable<string> SourceFiles() =>
        Directory.EnumerateFiles(GameFolder, "*.cs", SearchOption.AllDirectories).Where(file =>
            Path.GetRelativePath(GameFolder, file).Replace('\\', '/') is var relative
            && !relative.StartsWith("bin/", StringComparison.Ordinal) && !relative.StartsWith("obj/", StringComparison.Ordinal));

    private static string NamespaceOfFolder(string folder)
    {
        if (folder.Length == 0)
            return GameNamespace;
        // Only the first letter of each folder changes: "combat/effects" becomes
        // Kestrovar.Game.Combat.Effects.
        var parts = folder.Replace('\\', '/').Split('/').Select(p => char.ToUpperInvariant(p[0]) + p[1..]);
        return GameNamespace + "." + string.Join('.', parts);
    }

    /// <summary>The room of a game type: the first name after the game's namespace, lower case, as its folder.</summary>
    private static string RoomOf(Type type)
    {
        var ns = Outermost(type).Namespace ?? "";
        if (ns == GameNamespace)
            return "";
        // Only game types may come here, since the slice assumes the game's namespace and a dot in
        // front. Kestrovar.Game.Combat.Effects leaves "Combat.Effects" and so the room "combat".
        var rest = ns[(GameNamespace.Length + 1)..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        return (dot < 0 ? rest : rest[..dot]).ToLowerInvariant();
    }

    /// <summary>
    /// Lambdas and iterators have their code in nested types; climbing out gives the class a reader
    /// can find in the source.
    /// </summary>
    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type;
    }

    /// <summary>Room name to what its README's "Uses:" line allows.</summary>
    private static Dictionary<string, HashSet<string>> ReadPlan() =>
        RoomLines("Uses:").ToDictionary(r => r.Room, r => new HashSet<string>(
            r.Line.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Where(u => u != "nothing"),
            StringComparer.Ordinal), StringComparer.Ordinal);

    /// <summary>What follows <paramref name="label"/> on the first line that starts with it, in each room's README.</summary>
    private static IEnumerable<(string Room, string Line)> RoomLines(string label)
    {
        foreach (var folder in Directory.EnumerateDirectories(GameFolder))
        {
            var room = Path.GetFileName(folder);
            var readme = Path.Combine(folder, "README.md");
            // A room without a README is passed over here and so gets no entry in the plan; Check
            // reports it once it uses another room.
            if (room is "bin" or "obj" || !File.Exists(readme))
                continue;
            // The text keeps the blank after the label, so callers trim the names when they split
            // it.
            if (File.ReadLines(readme).FirstOrDefault(l => l.StartsWith(label, StringComparison.Ordinal)) is { } line)
                yield return (room, line[label.Length..]);
        }
    }

    /// <summary>The rooms a "Cycle:" line names, up to the first "(" that starts its reason.</summary>
    private static IEnumerable<string> CycleLines() =>
        RoomLines("Cycle:").Select(r => r.Line.Split('(')[0]);

    /// <summary>Every (user, used) pair of game types: signatures, fields, bases and every token of every method body.</summary>
    private static IEnumerable<(Type From, Type To)> RoomReferences(Assembly game)
    {
        var found = new HashSet<(Type, Type)>();
        foreach (var type in game.GetTypes().Where(t => IsGame(t)))
        {
            var used = new HashSet<Type>();
            AddType(used, type.BaseType);
            foreach (var face in type.GetInterfaces())
                AddType(used, face);
            // DeclaredOnly leaves inherited members to the type that declares them; otherwise a
            // class would answer for the references of its base.
            const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
            foreach (var field in type.GetFields(all))
                AddType(used, field.FieldType);
            // GetMethods leaves out constructors, so they are added. Property and event accessors
            // are methods and need no step of their own.
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (method is MethodInfo info)
                    AddType(used, info.ReturnType);
                foreach (var parameter in method.GetParameters())
                    AddType(used, parameter.ParameterType);
                AddBody(used, method);
            }
            foreach (var target in used.Where(IsGame))
                found.Add((type, target));
        }
        return found;
    }

    private static bool IsGame(Type type) =>
        type.Namespace is { } ns && (ns == GameNamespace || ns.StartsWith(GameNamespace + ".", StringComparison.Ordinal));

    private static void AddType(HashSet<Type> used, Type? type)
    {
        // A type already in the set has been unpacked, so the recursion stops there. Framework
        // types are kept too: Dictionary<string, PlayerController[]> leads through its arguments
        // and the array to PlayerController, and RoomReferences filters out the rest at the end.
        if (type is null || !used.Add(type))
            return;
        if (type.HasElementType)
            AddType(used, type.GetElementType());
        if (type.IsGenericType)
        {
            foreach (var argument in type.GetGenericArguments())
                AddType(used, argument);
        }
    }

    private static void AddBody(HashSet<Type> used, MethodBase method)
    {
        var body = method.GetMethodBody();
        // Abstract and interface methods without a body have no IL to read.
        if (body?.GetILAsByteArray() is not { } il)
            return;
        foreach (var local in body.LocalVariables)
            AddType(used, local.LocalType);
        // Tokens in generic code may refer to type parameters, which can be resolved only with the
        // arguments of the surrounding type and method.
        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            // The byte 0xFE announces a two-byte opcode, whose second byte picks the entry. The
            // position must then advance by the exact operand size, or the next operand byte would
            // be read as an opcode.
            var code = il[at] == 0xFE ? TwoByte[il[at + 1]] : OneByte[il[at]];
            at += il[at] == 0xFE ? 2 : 1;
            var operand = code.OperandType;
            // These four kinds carry a token for a type, method or field. String and signature
            // tokens are no members and are only stepped over.
            if (operand is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
                AddMember(used, method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments));
            at += OperandSize(operand, il, at);
        }
    }

    private static void AddMember(HashSet<Type> used, MemberInfo? member)
    {
        // The order of the cases matters, as the last would match the others too. Constructors
        // reach it and count for their declaring type; a null member matches nothing.
        switch (member)
        {
            case Type type:
                AddType(used, type);
                break;
            case MethodInfo method:
                AddType(used, method.DeclaringType);
                AddType(used, method.ReturnType);
                // A call such as GetComponent<PlayerController>() names the used type only in its
                // type arguments.
                foreach (var argument in method.IsGenericMethod ? method.GetGenericArguments() : [])
                    AddType(used, argument);
                break;
            case MemberInfo other:
                AddType(used, other.DeclaringType);
                if (other is FieldInfo field)
                    AddType(used, field.FieldType);
                break;
        }
    }

    /// <summary>
    /// A switch holds a count and then four bytes per target, so three targets take 4 + 4 * 3 = 16
    /// bytes. The default of four fits tokens, 32-bit integers, long branches and also
    /// ShortInlineR, a 32-bit float.
    /// </summary>
    private static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static FloorPlanTests()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // Value is a signed short and negative for two-byte codes. The cast makes 0xFE01 of it
            // again, and the mask below leaves index 1.
            var value = (ushort)code.Value;
            if (code.Size == 1)
                OneByte[value] = code;
            else
                TwoByte[value & 0xFF] = code;
        }
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so the result does not depend on the
    /// working directory; two steps up from tests/Game.Tests lies the root.
    /// </summary>
    private static string RepositoryRoot([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));

    [GeneratedRegex(@"^\s*global\s+using\b", RegexOptions.Multiline)]
    private static partial Regex GlobalUsing();

    // "Type." with the member in a look-ahead, so that "A.B.C" yields both "A.B" and "B.C".
    [GeneratedRegex(@"\b(?<type>[A-Za-z_]\w*)\.(?=(?<member>[A-Za-z_]\w*)\b)")]
    private static partial Regex QualifiedName();
}
