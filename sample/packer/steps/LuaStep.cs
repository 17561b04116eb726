using Platform.Bundles;

namespace Sample.Packer;

/// <summary>Packs "lua" into one bundle per top-level folder, so that an update can replace a part of it.</summary>
internal sealed class LuaStep : IPackStep
{
    public void Run(PackJob job) => job.ForEach(job.Files("lua", "*.lua"), file =>
    {
        string stem = file.RelativePath.Split('/') is [string folder, _, ..] ? "lua_" + folder : "lua";
        job.Bundle(Family.Lua, stem + Family.Lua.Extension).Add(file, file.Name, RawAsset.Kind, file.ReadBytes());
    });
}
