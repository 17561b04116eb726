-- Covers the battlefield while it loads: LoadingScreen:Open(what), where "what" has a name and a summary.
local Screen = require "base.Screen"

local LoadingScreen = Screen.Define { package = "Battle", component = "Loading", layer = "popup", group = "Battle" }

function LoadingScreen:OnOpen(what)
    self:Child("title").Text, self:Child("text").Text = what.name, what.summary
    self:CmdShowBattleLoadingProgress(10)
end

function LoadingScreen:CmdShowBattleLoadingProgress(percent)
    self:Child("progress").Value = percent
end

function LoadingScreen:CmdEndLoading()
    self:Close()
end

return LoadingScreen
