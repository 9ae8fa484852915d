/*
 * Checks that names written in the README and the docs pages still exist in the project. Each
 * theory reads its page from the source tree, which Root finds from this file's own path, and
 * pulls candidates out with the generated regexes at the bottom. Links and paths are looked up on
 * disk, scene names in GameSetup.Scenes, and code names among the types and members that
 * reflection finds. Misses are gathered before the assertion, so one failure lists them together.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Tavrin.Tests.Docs;

/// <summary>
/// The README and the pages under docs/ name files, scenes, types and members of the code: each must still be there, so
/// that a newcomer who follows them finds what they say.
/// </summary>
public partial class DocsTests
{
    /// <summary>Names that the recipes make up for the thing being added.</summary>
    static readonly HashSet<string> Placeholders = ["Carbine", "CarbineShot", "Mace"];

    /// <summary>Programs that the pages name beside the code.</summary>
    static readonly HashSet<string> Programs = ["xdotool"];

    /// <summary>
    /// The compiler fills in the path of the calling source file, so each call must come from a
    /// file two folders below the root, as tests/content is, and the sources must still lie where
    /// they were compiled.
    /// </summary>
    static string Root([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));

    public static TheoryData<string> Pages => ["README.md", "docs/architecture.md", "docs/extending.md"];

    static string Read(string page) => File.ReadAllText(Path.Combine(Root(), page));

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_link_and_path_on_a_page_leads_to_a_file_or_folder_of_the_project(string page)
    {
        // Links are relative to the page's own folder, while paths between backticks start at the
        // root: from docs/extending.md, the link architecture.md means docs/architecture.md.
        var folder = Path.GetDirectoryName(Path.Combine(Root(), page))!;
        var text = Read(page);
        var links = Link().Matches(text).Select(match => Path.Combine(folder, match.Groups[1].Value));
        var paths = Code(page, text)
            .SelectMany(code => SourcePath().Matches(code))
            .Select(match => Path.Combine(Root(), match.Value));
        var missing = links.Concat(paths).Where(path => !File.Exists(path) && !Directory.Exists(path));
        Assert.Empty(missing.Select(path => Path.GetRelativePath(Root(), path)).Distinct());
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_sample_scene_a_page_names_is_one_that_the_game_lists(string page)
    {
        var scenes = GameSetup.Scenes.Select(scene => scene.Name).ToHashSet();
        var unknown = SceneName()
            .Matches(Read(page))
            .Select(match => match.Value)
            .Where(name => !scenes.Contains(name));
        Assert.Equal([], unknown.Distinct());
    }

    [Theory]
    [InlineData("docs/architecture.md")]
    [InlineData("docs/extending.md")]
    public void Every_type_and_member_a_page_names_is_in_the_code(string page)
    {
        // Types of different namespaces or arity can share a simple name, so the lookup keeps them
        // together and a member counts as found if one of them has it.
        var types = Types().ToLookup(type => Simple(type.Name));
        // A name standing alone may be a type, a member or a parameter, of this code or of the
        // library assembly that defines IEnumerator<>.
        var names = types
            .SelectMany(group => group)
            .Concat(typeof(IEnumerator<>).Assembly.GetExportedTypes())
            .SelectMany(type => Members(type).SelectMany(Names).Append(Simple(type.Name)))
            .ToHashSet();

        var wrong = new List<string>();
        foreach (var code in Code(page, Read(page)))
        {
            if (code.StartsWith("dotnet") || code.StartsWith("--") || code.Contains('/') || Programs.Contains(code))
                continue;
            if (code.EndsWith(".cs"))
            {
                if (!Directory.EnumerateFiles(Root(), code, SearchOption.AllDirectories).Any())
                    wrong.Add(code);
                continue;
            }
            if (Identifier().Match(code) is { Success: true } alone)
            {
                // Group 0 is the whole match and is skipped: Find<Text>() yields Find and Text,
                // and both must exist. T passes as a type parameter.
                foreach (
                    var name in alone.Groups.Values.Skip(1).Where(group => group.Success).Select(group => group.Value)
                )
                    if (!names.Contains(name) && !Placeholders.Contains(name) && name != "T")
                        wrong.Add(code);
                continue;
            }
            foreach (Match chain in Chain().Matches(code))
            {
                var (owner, member) = (chain.Groups[1].Value, chain.Groups[2].Value);
                // An owner that isn't a type of this code, such as a variable, can't be checked
                // and is let through.
                if (!types.Contains(owner) || Placeholders.Contains(member))
                    continue;
                if (!types[owner].Any(type => Members(type).Any(found => Simple(found.Name) == member)))
                    wrong.Add($"{owner}.{member}");
            }
        }
        Assert.Empty(wrong.Distinct());
    }

    /// <summary>What stands between backticks, in the text and in its code blocks.</summary>
    static IEnumerable<string> Code(string page, string text) =>
        page == "README.md"
            ? [] // its tables quote keys, the backtick among them
            :
            [
                .. Block().Matches(text).Select(match => match.Groups[1].Value),
                .. Inline()
                    .Matches(Block().Replace(text, ""))
                    .Select(match => Spaces().Replace(match.Groups[1].Value, " ")),
            ];

    static IEnumerable<Type> Types() =>
        new[]
        {
            typeof(Tavrin.Engine.Application),
            typeof(Tavrin.Core.gameManager),
            typeof(GameSetup),
            typeof(Tavrin.Game.GobalLevel),
            typeof(Tavrin.Desktop.Launcher),
            typeof(Play),
        }
            .Select(type => type.Assembly)
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)));

    /// <summary>
    /// Climbs the base types itself, because reflection leaves a base class's private members out
    /// of a derived type's list. A member can come up more than once, which does no harm to callers
    /// that only ask whether a name is there.
    /// </summary>
    static IEnumerable<MemberInfo> Members(Type type)
    {
        const BindingFlags All =
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        for (var each = type; each != null; each = each.BaseType)
            foreach (var member in each.GetMembers(All))
                yield return member;
    }

    /// <summary>A member's name, and those of its parameters if it is a method.</summary>
    static IEnumerable<string> Names(MemberInfo member) =>
        member is MethodBase method
            ? method.GetParameters().Select(parameter => parameter.Name ?? "").Append(Simple(member.Name))
            : [Simple(member.Name)];

    /// <summary>A name without its generic arity, or an explicit interface's prefix.</summary>
    static string Simple(string name) => name.Split('`')[0].Split('.')[^1];

    [GeneratedRegex(@"\]\((?!https?:)([^)#]+)")]
    private static partial Regex Link();

    [GeneratedRegex(@"^```\w*\n(.*?)^```", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex Block();

    [GeneratedRegex(@"`([^`]+)`")]
    private static partial Regex Inline();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    [GeneratedRegex(@"^(?:src|tests|bench|docs)/[\w./-]*[\w/]$")]
    private static partial Regex SourcePath();

    [GeneratedRegex(@"\bsample-[a-z-]*[a-z]")]
    private static partial Regex SceneName();

    /// <summary>One name, perhaps called or with type arguments.</summary>
    [GeneratedRegex(@"^([A-Za-z_]\w*)(?:<(\w+)>)?(?:\(\))?$")]
    private static partial Regex Identifier();

    /// <summary>
    /// The lookbehind starts a match only at the head of a chain: GameSetup.Scenes.Count gives
    /// GameSetup and Scenes, and Count isn't looked at.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])([A-Za-z_]\w*)(?:<\w+>)?\.([A-Za-z_]\w*)")]
    private static partial Regex Chain();
}
