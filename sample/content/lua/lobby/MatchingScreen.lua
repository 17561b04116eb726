-- Shown while the lobby looks for a room: MatchingScreen:Open(mode, onCancel).
local Format = require "base.Format"
local Screen = require "base.Screen"

local MatchingScreen = Screen.Define { package = "Lobby", component = "Matching", layer = "popup", group = "Lobby" }

function MatchingScreen:OnOpen(mode, onCancel)
    self.mode, self.seconds, self.status = mode, 0, self:Child("frame/status")
    self:Child("frame/title").Text = mode.name
    self:Child("frame/icon").Url = mode.icon
    self:Child("frame/halo"):SetColor(mode.color)
    self:OnTap("frame/cancel", onCancel)
    self:OnUpdate(0)
end

function MatchingScreen:OnUpdate(realSeconds)
    self.seconds = self.seconds + realSeconds
    local whole = math.floor(self.seconds)
    if whole ~= self.shownSeconds then
        self.shownSeconds = whole
        self.status.Text = self.mode.seeking .. "...  " .. Format.Clock(whole)
    end
end

return MatchingScreen
