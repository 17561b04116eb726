namespace Sample.Packer;

/// <summary>Pictures, which become textures. An SVG is drawn at its own width and height.</summary>
internal sealed class PictureSource : ISourceKind
{
    private const string Svg = ".svg";

    public IEnumerable<string> Suffixes => [Svg, ".png"];

    public void Pack(SourceFile file, BundleDraft bundle)
    {
        byte[] png = Path.GetExtension(file.Path) == Svg
            ? SvgPictures.ToPng(SvgFile.Load(file.FullPath).ToString())
            : file.ReadBytes();
        bundle.Add(file, file.Name, SvgPictures.TextureKind, png);
    }
}
