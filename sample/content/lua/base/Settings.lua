-- What the interface remembers between runs, in the game's local settings.
local Settings = {}

function Settings.Get(key, default)
    local value = Engine.LocalDataManager.Instance:GetLocalDataStr(key)
    return value ~= "" and value or default
end

function Settings.Set(key, value)
    Engine.LocalDataManager.Instance:AddLocalData(key, tostring(value))
end

function Settings.IsOn(key, default)
    return Settings.Get(key, tostring(default)) == "true"
end

return Settings
