/*
 * Compares the Markdown pages with the repository they describe. One test walks the code folders
 * on disk and looks each up in the folder block of docs/ARCHITECTURE.md; the other takes the links
 * out of every page and resolves their paths and heading anchors. Both start from Root and skip
 * build output and dot folders through IsIgnored. Headings and links meet in Slug, whose results
 * have to equal the anchors written in the pages, so it has a theory of its own.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tombola.Game.Tests.Architecture;

/// <summary>
/// The pages under docs/ are how a newcomer finds his way: the architecture page gives every folder of the code its
/// line, and every relative link of every page leads somewhere. A folder added, or a page or heading renamed,
/// fails here until the pages follow.
/// </summary>
public partial class RepositoryDocsTests
{
    // The folders the page describes line by line, and what the build and the tools leave in them (.gitignore).
    private static readonly string[] Described = ["src", "tests", "bench", "tools", "assets"];
    /// <summary>
    /// Matched as whole path parts at any depth, with case: "src/X/bin/Y" is ignored, "src/binary"
    /// is not.
    /// </summary>
    private static readonly string[] Ignored = ["bin", "obj", "TestResults", "StrykerOutput", "BenchmarkDotNet.Artifacts", "out"];

    [Fact]
    public void Every_folder_of_the_code_has_its_line_on_the_architecture_page()
    {
        var root = Root();
        var listed = ListedFolders(File.ReadAllText(Path.Combine(root, "docs", "ARCHITECTURE.md")));
        // Only this direction is checked: a folder on disk needs a line, while a line whose folder
        // is gone does not fail here.
        var missing = Described
            .SelectMany(top => FoldersWithFiles(root, Path.Combine(root, top)))
            .Where(folder => !listed.Contains(folder))
            .ToList();

        Assert.True(missing.Count == 0, "Folders without a line in docs/ARCHITECTURE.md: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_relative_link_of_the_pages_leads_to_a_file_and_a_heading_there()
    {
        var root = Root();
        var broken = new List<string>();
        // Pages are taken from the whole repository, not from docs alone.
        var pages = Directory.EnumerateFiles(root, "*.md", SearchOption.AllDirectories)
            .Where(page => !IsIgnored(Path.GetRelativePath(root, page)));
        foreach (var page in pages)
        {
            // Links inside code are examples and must not be followed. Fenced blocks go first: the
            // inline pattern would take two of a fence's three backticks as empty code, and the
            // block would no longer be recognised.
            var text = InlineCode().Replace(CodeBlock().Replace(File.ReadAllText(page), ""), "");
            foreach (Match link in Link().Matches(text))
            {
                var target = link.Groups[1].Value;
                if (Scheme().IsMatch(target))
                {
                    continue;
                }

                var hash = target.IndexOf('#', StringComparison.Ordinal);
                // "page.md#a-b" splits into "page.md" and "a-b". For "#a-b" the path is empty and
                // the link is looked up in the page it stands in.
                var path = hash < 0 ? target : target[..hash];
                var anchor = hash < 0 ? "" : target[(hash + 1)..];
                var full = path.Length == 0 ? page : Path.GetFullPath(Path.Combine(Path.GetDirectoryName(page)!, path));
                var where = Path.GetRelativePath(root, page) + ": " + target;
                // A link may lead to a folder, but one with an anchor needs a .md file, as only
                // there are headings read.
                if (!File.Exists(full) && !Directory.Exists(full))
                {
                    broken.Add(where + " (no such file)");
                }
                else if (anchor.Length > 0 && !(full.EndsWith(".md", StringComparison.Ordinal) && Anchors(full).Contains(anchor)))
                {
                    broken.Add(where + " (no such heading)");
                }
            }
        }

        Assert.True(broken.Count == 0, "Broken links: " + string.Join("; ", broken));
    }

    [Theory]
    [InlineData("Checking a round", "checking-a-round")]
    [InlineData("The `simulate` command", "the-simulate-command")]
    [InlineData("Files, and what is kept (v1)", "files-and-what-is-kept-v1")]
    [InlineData("Rules code: `round/`, `set/`, `poots/`", "rules-code-round-set-poots")]
    [InlineData("الكلمات", "الكلمات")]
    public void A_heading_is_linked_by_its_words_lower_case_joined_by_hyphens(string heading, string anchor) =>
        Assert.Equal(anchor, Slug(heading));

    // The folder block: a line that starts at the margin names a top folder ("src/Tombola.Engine", "bench/"), a line
    // indented by two names a folder under the last top one, and deeper indents continue a line's words.
    private static HashSet<string> ListedFolders(string page)
    {
        // The block is found by a bare fence directly followed by src/, with LF line ends. The
        // four characters skipped are the fence and its line break, so the block begins at "src/".
        var start = page.IndexOf("```\nsrc/", StringComparison.Ordinal);
        Assert.True(start >= 0, "docs/ARCHITECTURE.md has no folder block starting with src/.");
        var block = page[(start + 4)..];
        block = block[..block.IndexOf("\n```", StringComparison.Ordinal)];
        var listed = new HashSet<string>(StringComparer.Ordinal);
        var top = "";
        foreach (var line in block.Split('\n'))
        {
            var indent = line.Length - line.TrimStart(' ').Length;
            // The first word is the folder and the rest of the line its description; the closing
            // slash goes, so "bench/" is listed as "bench".
            var name = line.Trim().Split(' ')[0].TrimEnd('/');
            if (name.Length == 0 || indent > 2)
            {
                continue;
            }

            // An indented line keeps the last top folder: after "src/Tombola.Game", the line "
            // Ads" is listed as "src/Tombola.Game/Ads".
            top = indent == 0 ? name : top;
            listed.Add(indent == 0 ? name : top + "/" + name);
        }

        return listed;
    }

    /// <summary>
    /// Yields a folder only if it directly holds a file whose name does not start with a dot, then
    /// goes down into its subfolders either way. A folder that merely groups others needs no line.
    /// Paths use forward slashes to compare equal to the page's.
    /// </summary>
    private static IEnumerable<string> FoldersWithFiles(string root, string folder)
    {
        if (Directory.EnumerateFiles(folder).Any(file => !Path.GetFileName(file).StartsWith('.')))
        {
            yield return Path.GetRelativePath(root, folder).Replace('\\', '/');
        }

        foreach (var sub in Directory.EnumerateDirectories(folder).Where(sub => !IsIgnored(Path.GetRelativePath(root, sub))).Order(StringComparer.Ordinal))
        {
            foreach (var found in FoldersWithFiles(root, sub))
            {
                yield return found;
            }
        }
    }

    private static bool IsIgnored(string relative) =>
        relative.Split('/', '\\').Any(part => part.StartsWith('.') || Ignored.Contains(part));

    /// <summary>
    /// Repeated headings are numbered from the second on: two headings "Usage" give "usage" and
    /// "usage-1".
    /// </summary>
    private static HashSet<string> Anchors(string page)
    {
        var anchors = new HashSet<string>(StringComparer.Ordinal);
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        // Code blocks are removed first, or a "# comment" line in a shell sample would count as a
        // heading.
        foreach (Match heading in Heading().Matches(CodeBlock().Replace(File.ReadAllText(page), "")))
        {
            var slug = Slug(heading.Groups[1].Value);
            var count = seen.GetValueOrDefault(slug);
            seen[slug] = count + 1;
            anchors.Add(count == 0 ? slug : slug + "-" + count.ToString(CultureInfo.InvariantCulture));
        }

        return anchors;
    }

    // As the pages' host makes a heading's anchor: lower case, spaces to hyphens, other punctuation dropped.
    private static string Slug(string heading)
    {
        // A link in a heading counts by its text alone: "[Rules](rules.md)" becomes "Rules" before
        // the letters are read.
        var words = HeadingLink().Replace(heading.Replace("`", "", StringComparison.Ordinal).Trim(), "$1");
        var slug = new StringBuilder();
        foreach (var c in words.ToLowerInvariant())
        {
            // Combining marks are not letters to char.IsLetterOrDigit, so they are let through by
            // category; without this, words in scripts that use them would lose characters.
            var kind = char.GetUnicodeCategory(c);
            if (c is ' ' or '-')
            {
                // Each space gives its own hyphen, with no merging: "a - b" becomes "a---b".
                slug.Append('-');
            }
            else if (c == '_' || char.IsLetterOrDigit(c) || kind is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark)
            {
                slug.Append(c);
            }
        }

        return slug.ToString();
    }

    /// <summary>
    /// Climbs from the folder the tests run in to the first one holding Tombola.sln, so it does not
    /// depend on the working directory.
    /// </summary>
    private static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tombola.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Tombola.sln was not found above the test's folder.");
    }

    /// <summary>
    /// Multiline ties both fences to the start of a line, Singleline lets the block span lines, and
    /// the lazy match ends it at the first closing fence.
    /// </summary>
    [GeneratedRegex(@"^```.*?^```", RegexOptions.Singleline | RegexOptions.Multiline)]
    private static partial Regex CodeBlock();

    [GeneratedRegex(@"`[^`\n]*`")]
    private static partial Regex InlineCode();

    /// <summary>
    /// Group 1 is the target, up to a space or the closing bracket; an optional quoted title is
    /// left out. Images match too, so their files are checked as well.
    /// </summary>
    [GeneratedRegex(@"!?\[[^\]]*\]\(([^)\s]+)(?:\s+""[^""]*"")?\)")]
    private static partial Regex Link();

    [GeneratedRegex(@"^[a-z]+:")]
    private static partial Regex Scheme();

    /// <summary>
    /// Group 1 is the heading's text without the closing hashes that Markdown allows: "## Usage ##"
    /// gives "Usage".
    /// </summary>
    [GeneratedRegex(@"^#{1,6}\s+(.*?)\s*#*\s*$", RegexOptions.Multiline)]
    private static partial Regex Heading();

    [GeneratedRegex(@"\[([^\]]*)\]\([^)]*\)")]
    private static partial Regex HeadingLink();
}
