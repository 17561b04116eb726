/*
 * Publishes three successive states of a folder against the version that was shipped, then checks
 * the version file, the list of versions and the contents of the last package. Publish returns
 * null when nothing has changed, so the number rises only with real changes: 7 shipped, then 8 and
 * 9.
 */
using System.IO.Compression;
using System.Xml.Linq;
using Sample.Packer;
using TestSupport;

namespace SampleTests;

public sealed class PublisherTests
{
    [Fact]
    public void One_package_brings_every_older_version_to_the_newest_and_undoes_reverted_changes()
    {
        using var folder = new TempFolder();
        foreach (string side in (string[])["shipped", "next"])
        {
            folder.Write($"{side}/Update.ver", "2.1,7\n");
            Array.ForEach(["a", "dir/b", "c"], name => folder.Write($"{side}/{name}", "first"));
        }

        var publisher = new Publisher(folder["shipped"], folder["cdn"]);
        Assert.Null(publisher.Publish(folder["next"]));
        folder.Write("next/a", "second");
        Assert.Equal(8, publisher.Publish(folder["next"])?.Version);
        Assert.Null(publisher.Publish(folder["next"]));
        folder.Write("next/a", "first");
        folder.Write("next/dir/b", "third");
        publisher.Publish(folder["next"]);

        Assert.Equal("2.1,9", File.ReadAllText(folder["cdn/2.1/MaxResVersion.txt"]));
        Assert.Equal(
            ["7", "8"],
            XElement.Load(folder["cdn/2.1/9/ResVersion9.xml"]).Descendants("version")
                .Select(each => (string?)each.Attribute("id")));
        using ZipArchive package = ZipFile.OpenRead(folder["cdn/2.1/9/res_2.1_9.zip"]);
        // File a is back to its shipped text but must be packed, because players on version 8
        // still hold "second". File c never changed and stays out.
        Assert.Equal(
            ["Update.ver=2.1,9", "a=first", "dir/b=third"],
            package.Entries.Select(entry => $"{entry.FullName}={new StreamReader(entry.Open()).ReadToEnd()}")
                .Order(StringComparer.Ordinal));
    }
}
