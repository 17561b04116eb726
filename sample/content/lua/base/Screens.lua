-- Keeps the open screens in their layers, and closes them when the game says so.
local Lists = require "base.Lists"
local UIManager = require "UIManager"
local Widgets = require "base.Widgets"

local Screens = {}

-- From back to front. Notices outlast scene switches.
local LAYERS = { "scene", "popup", "notice" }

local layers
local open = {}

local function layer(name)
    if not layers then
        layers = {}
        for _, layerName in ipairs(LAYERS) do
            local panel = Platform.Widgets.Panel.New()
            panel.Name = layerName
            panel:MakeFullScreen()
            Widgets.Root():Add(panel)
            layers[layerName] = panel
        end
    end
    return assert(layers[name], "there is no such layer")
end

function Screens.Add(screen)
    layer(screen.layer):Add(screen.view)
    open = Lists.With(open, screen)
end

function Screens.Remove(screen)
    open = Lists.Without(open, screen)
end

-- Closes the screens of one group, or without a group all but the notices.
function Screens:CmdDestroyUI(group)
    for _, screen in ipairs(open) do
        if (group and screen.group == group) or (not group and screen.layer ~= "notice") then
            screen:Close()
        end
    end
end

-- The game restarts: nothing of this interface may stay behind or hear another command.
function Screens:CmdDestroyAll()
    for _, screen in ipairs(open) do
        screen:Close()
    end
    for _, panel in pairs(layers or {}) do
        panel:Dispose()
    end
    Widgets.Root():HideBusy()
    UIManager.ForgetAll()
end

return Screens
