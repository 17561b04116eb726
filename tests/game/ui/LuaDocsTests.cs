/*
 * Compares the command names that UIHelper declares as constants with those in the commands
 * section of the Lua page. One regex cuts out the section and another takes the names from its
 * table rows.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using TestSupport;
using UI;

namespace GameTests;

/// <summary>docs/lua.md is all that an interface of one's own has to go by.</summary>
public sealed partial class LuaDocsTests
{
    [Fact]
    public void The_Lua_page_lists_every_command_once_and_none_that_does_not_exist()
    {
        // IsLiteral keeps only constants; it is their values that are compared, not the names of
        // the fields.
        string[] declared =
        [
            .. typeof(UIHelper).GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(field => field.IsLiteral && field.Name.StartsWith("Cmd", StringComparison.Ordinal))
                .Select(field => (string)field.GetRawConstantValue()!),
        ];
        string[] listed = ListedCommands(File.ReadAllText(Path.Join(Repository.Root, "docs", "lua.md")));

        Assert.NotEmpty(declared);
        string[] missing = [.. declared.Except(listed)];
        string[] unknown = [.. listed.Except(declared)];
        Assert.Empty(missing);
        Assert.Empty(unknown);
        // Except ignores repeats, so a name listed twice shows only here, where Distinct makes the
        // list shorter.
        Assert.Equal(listed.Distinct(), listed);
    }

    /// <summary>The first cells of the rows on commands; a row that leaves it empty goes on above.</summary>
    private static string[] ListedCommands(string page)
    {
        Match section = CommandsSection().Match(page);
        Assert.True(section.Success, "The page has no section on commands.");
        return [.. CommandRow().Matches(section.Value).Select(row => row.Groups[1].Value)];
    }

    /// <summary>
    /// The lazy match ends before the next "## " heading or at the end of the page; a "### "
    /// heading does not end it.
    /// </summary>
    [GeneratedRegex(@"^## Commands$.*?(?=^## |\z)", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex CommandsSection();

    [GeneratedRegex(@"^\| `(\w+)` \|", RegexOptions.Multiline)]
    private static partial Regex CommandRow();
}
