-- The base of everything that the interface shows: one full-screen component, open at most once.
--
--     local Shop = Screen.Define { package = "Shop", component = "Main", layer = "popup", group = "Lobby" }
--     function Shop:OnOpen(...) end          -- also OnClose() and OnUpdate(realSeconds)
--     function Shop:CmdBattleEnd(type) end   -- an open screen hears every command that it has a method for
--     Shop:Open(...)
--
-- Each opening makes a fresh "self", which is also Shop.current until it closes.
local Screens = require "base.Screens"
local UIManager = require "UIManager"
local Widgets = require "base.Widgets"

local Screen = { layer = "scene", component = "Main" }
Screen.__index = Screen

function Screen.Define(definition)
    definition.__index = definition
    definition.definition = definition
    return setmetatable(definition, Screen)
end

function Screen:Open(...)
    local definition = self.definition
    definition:Close()

    local screen = setmetatable({ view = Widgets.Create(self.package, self.component) }, definition)
    screen.view.Name = self.package .. "." .. self.component
    screen.view:MakeFullScreen()
    definition.current = screen
    Screens.Add(screen)
    UIManager.Listen(screen)
    if screen.OnUpdate then
        screen.ticker = Looper.OnUpdate(function(_, realSeconds) screen:OnUpdate(realSeconds) end)
    end
    screen:OnOpen(...)
    return screen
end

-- May be called on the definition or on an opening of it; does nothing when that is not open.
function Screen:Close()
    local screen = self.definition.current
    if not screen or (self ~= screen and self ~= self.definition) then
        return
    end

    self.definition.current = nil
    Screens.Remove(screen)
    UIManager.Forget(screen)
    if screen.ticker then
        Looper.Remove(screen.ticker)
    end
    screen:OnClose()
    screen.view:Dispose()
end

function Screen:SetOpen(shouldBeOpen)
    if not shouldBeOpen then
        self:Close()
    elseif not self.definition.current then
        self:Open()
    end
end

function Screen:Child(path)
    return self.view:Child(path)
end

function Screen:OnTap(path, action)
    Widgets.OnTap(self:Child(path), action)
end

function Screen:OnOpen() end

function Screen:OnClose() end

return Screen
