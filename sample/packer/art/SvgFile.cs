/*
 * Loads an SVG and follows its links into other files depth first, adding the contents of each
 * such file once to a single definitions element shared by the whole recursion. Each link it
 * follows ends as a bare "#id". The definitions join the root only when the walk is over, so
 * copied shapes are not walked again.
 */
using System.Xml.Linq;

namespace Sample.Packer;

/// <summary>Reads SVG files that share shapes with <c>&lt;use href="other.svg#id"&gt;</c>.</summary>
internal static class SvgFile
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>The file as one document: each other file that it uses is copied into its definitions.</summary>
    public static XElement Load(string path)
    {
        var definitions = new XElement(Svg + "defs");
        XElement root = Read(Path.GetFullPath(path), definitions, []);
        root.AddFirst(definitions);
        return root;
    }

    private static XElement Read(string path, XElement definitions, Dictionary<string, XElement> files)
    {
        XElement root = files[path] = XElement.Load(path);
        foreach (XAttribute link in root.Descendants(Svg + "use").Attributes("href"))
        {
            if (link.Value.Split('#') is not [var file, var id])
                throw new InvalidDataException($"\"{link.Value}\" names no element.");

            string target = file.Length == 0 ? path : Path.GetFullPath(file, Path.GetDirectoryName(path)!);
            // Read enters a file in the dictionary before following its links, so files that use
            // each other do not recurse for ever.
            if (!files.ContainsKey(target))
                definitions.Add(Read(target, definitions, files).Elements());
            if (!files[target].Descendants().Attributes("id").Any(each => each.Value == id))
                throw new InvalidDataException($"\"{link.Value}\" does not exist.");
            link.Value = $"#{id}";
        }

        return root;
    }
}
