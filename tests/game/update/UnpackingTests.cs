/*
 * Feeds small hand-made zip packages to the unpacker and compares the whole folder tree before and
 * after. A good package must replace and add files, while a bad one must return a negative code
 * and leave the old tree as it was. Zip builds the packages, Unpack runs them against the "out"
 * folder prepared by the constructor, and Contents turns the result into one comparable line.
 */
using System.IO.Compression;
using System.Text;
using Engine;
using TestSupport;

namespace GameTests;

public sealed class UnpackingTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public UnpackingTests()
    {
        _folder.Write("out/Update.ver", "old");
        _folder.Write("out/dir/kept.txt", "kept");
    }

    /// <summary>
    /// Lists the files of the whole temporary folder, not just of "out", so an entry that escapes
    /// would appear as "../escaped.txt". The package itself is left out. Ordinal order puts
    /// "Update.ver" before "dir".
    /// </summary>
    private string Contents => string.Join(' ', Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories)
        .Where(path => path != _folder["p.zip"])
        .Select(path => $"{Path.GetRelativePath(_folder["out"], path)}={File.ReadAllText(path)}")
        .Order(StringComparer.Ordinal));

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Entries_replace_files_of_their_name_and_leave_the_others()
    {
        Assert.Equal(0, Unpack(Zip(@"dir\deep/b.txt")));
        Assert.Equal("Update.ver=new dir/deep/b.txt=payload dir/kept.txt=kept", Contents);
    }

    /// <summary>
    /// The rows leave the target folder, name a rooted path, put a file where the directory "dir"
    /// stands, or need a directory where "kept.txt" is a file. The "link" row differs by its
    /// attributes, whose upper 16 bits hold the Unix file mode.
    /// </summary>
    [Theory]
    [InlineData("../escaped.txt", 0)]
    [InlineData(@"dir\..\..\escaped.txt", 0)]
    [InlineData("/rooted.txt", 0)]
    [InlineData("C:/rooted.txt", 0)]
    [InlineData(".unpacked/planted.txt", 0)]
    [InlineData("link", 0xA1FF << 16)]
    [InlineData("dir", 0)]
    [InlineData("dir/kept.txt/below.txt", 0)]
    public void An_entry_that_does_not_belong_fails_the_package_with_nothing_written(string name, int attributes) =>
        AssertRefused(Zip(name, attributes));

    [Fact]
    public void A_damaged_package_fails_with_nothing_written()
    {
        byte[] flipped = Zip("b.txt");
        // The entries are stored uncompressed, so the payload can be found as plain bytes. One
        // flipped bit leaves the lengths right but breaks the CRC-32.
        flipped[flipped.AsSpan().IndexOf("payload"u8)] ^= 1;
        AssertRefused(flipped);

        const int SizeInDirectoryEntry = 24;
        byte[] longer = Zip("b.txt");
        // The last directory record belongs to b.txt. Its uncompressed size goes from 7 to 8 while
        // the data stays at 7 bytes.
        longer[longer.AsSpan().LastIndexOf("PK\x01\x02"u8) + SizeInDirectoryEntry]++;
        AssertRefused(longer);

        // The end record of a zip takes 22 bytes, so cutting 30 removes it together with the tail
        // of the directory.
        AssertRefused(Zip("b.txt")[..^30]);
    }

    private static byte[] Zip(string name, int attributes = 0)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            // Update.ver comes before the entry under test, so an unpacker that wrote while it was
            // still checking would be caught with "new" in place.
            Add(zip, "Update.ver", "new");
            Add(zip, "empty/", "");
            Add(zip, name, "payload").ExternalAttributes = attributes;
        }

        // The archive writes its directory when it is disposed, so the bytes are complete only
        // after the inner using block.
        return bytes.ToArray();

        static ZipArchiveEntry Add(ZipArchive zip, string name, string text)
        {
            ZipArchiveEntry entry = zip.CreateEntry(name, CompressionLevel.NoCompression);
            using Stream stream = entry.Open();
            stream.Write(Encoding.UTF8.GetBytes(text));
            return entry;
        }
    }

    private int Unpack(byte[] zip) => Utils.TOOLUnCompress(_folder.Write("p.zip", zip), _folder["out"]);

    private void AssertRefused(byte[] zip)
    {
        Assert.True(Unpack(zip) < 0);
        Assert.Equal("Update.ver=old dir/kept.txt=kept", Contents);
    }
}
