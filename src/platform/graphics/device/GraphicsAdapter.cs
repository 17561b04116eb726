namespace Platform.Graphics;

/// <summary>What a graphics device says of itself. A number that it cannot tell is 0.</summary>
public sealed record GraphicsAdapter(
    string Name, string Vendor, string Version, int Id = 0, int VendorId = 0, int MemoryMegabytes = 0);
