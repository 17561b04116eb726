using System.Text.Json;

namespace Platform.Bundles;

/// <summary>One asset as it lies in its bundle, for an <see cref="IAssetReader"/>.</summary>
public sealed class AssetSource(Bundle bundle, string name, byte[] bytes)
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private JsonElement? _json;

    public Bundle Bundle => bundle;

    public string Name => name;

    public byte[] Bytes => bytes;

    /// <summary>The bytes as JSON. The value stays valid for as long as it is kept.</summary>
    public JsonElement Json => _json ??= ParseJson(bytes);

    /// <summary>Parses authored JSON, which may hold comments and trailing commas.</summary>
    public static JsonElement ParseJson(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes, Lenient);
        return document.RootElement.Clone();
    }

    /// <summary>The whole asset as a new object, by the rules of <see cref="JsonBinder"/>.</summary>
    public T Bind<T>() => Bind<T>(Json);

    public T Bind<T>(JsonElement json) =>
        new JsonBinder(Resolve).Read(json, typeof(T)) is T value
            ? value
            : throw new InvalidDataException($"A {typeof(T).Name} is expected.");

    /// <summary>The asset that a reference names; throws when there is none of that type.</summary>
    public T Resolve<T>(string reference) where T : class
    {
        if (!AssetReference.TryParse(reference, out AssetReference parsed))
            throw new InvalidDataException($"\"{reference}\" is no reference to an asset.");
        return Resolve(parsed).OfType<T>().FirstOrDefault()
            ?? throw new InvalidDataException($"\"{reference}\" is no {typeof(T).Name}.");
    }

    /// <summary>Every asset that a reference can mean: assets of different kinds may share a name.</summary>
    internal object[] Resolve(AssetReference reference)
    {
        Bundle owner = reference.Bundle is null ? bundle : Bundle.Find(reference.Bundle)
            ?? throw new InvalidDataException($"The bundle of \"{reference}\" is not open.");
        IEnumerable<object> found = owner.LoadEach(reference.Asset);
        if (reference.Part is { } part)
            found = found.OfType<IAssetContainer>().Select(container => container.FindPart(part)).OfType<object>();

        object[] assets = [.. found];
        return assets.Length > 0 ? assets : throw new InvalidDataException($"\"{reference}\" does not exist.");
    }
}
