-- ResultScreen:Open(kind, won, onContinue).
local Battle = require "battle.Battle"
local Screen = require "base.Screen"

local ResultScreen = Screen.Define { package = "Battle", component = "Result", layer = "popup", group = "Battle" }

local WORDS = {
    tutorial = { won = "The lesson is learnt.", lost = "The Gloom got through. Give it another try." },
    pvp = { won = "Your lantern outlasted your rival's.", lost = "Your last lantern has gone out." },
    pve = { won = "Together you held all ten waves.", lost = "The Gloom got past you both." },
    boss = { won = "The Elder Bramble has fallen.", lost = "The Elder Bramble still stands." },
    melee = { won = "Yours is the last light burning.", lost = "Your camp has gone dark." },
}

function ResultScreen:OnOpen(kind, won, onContinue)
    local outcome = won and "won" or "lost"
    self.view:Switch("outcome").PageName = outcome
    self:Child("frame/title").Text = not won and "Defeat" or kind == "tutorial" and "Well done!" or "Victory!"
    self:Child("frame/text").Text = WORDS[kind][outcome]
    self:Child("frame/time").Text = "Battle time " .. Battle.Clock(Battle.Milliseconds())
    self:OnTap("frame/onward", onContinue)
end

return ResultScreen
