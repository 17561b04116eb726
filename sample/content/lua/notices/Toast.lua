-- A line of text that fades by itself: Toast:Open(text).
local Screen = require "base.Screen"

local Toast = Screen.Define { package = "GlobalPublic", component = "Toast", layer = "notice" }

function Toast:OnOpen(text)
    self:Child("pill/text").Text = text
    self.view:Transition("show"):Play(function() self:Close() end)
end

return Toast
