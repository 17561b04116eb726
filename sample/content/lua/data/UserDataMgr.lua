-- The player. data.chief is { uid, name, virSerId } once logged in, and nil before.
return {
    data = {},
    extensionInfo = "",
}
