-- ResultScreen:Open(battle, won, onContinue).
local Battle = require "battle.Battle"
local Format = require "base.Format"
local Screen = require "base.Screen"

local ResultScreen = Screen.Define { package = "Battle", component = "Result", layer = "popup", group = "Battle" }

local WORDS = {
    tutorial = { won = "The lesson is learnt.", lost = "The Gloom got through. Give it another try." },
    pvp = { won = "Your lantern outlasted your rival's.", lost = "Your last lantern has gone out." },
    pve = { won = "Together you held all ten waves.", lost = "The Gloom got past you both." },
    boss = { won = "The Elder Bramble has fallen.", lost = "The Elder Bramble still stands." },
    melee = { won = "Yours is the last light burning.", lost = "Your camp has gone dark." },
}

local function score(battle, won)
    if battle.kind == "melee" then
        return "Place " .. (won and 1 or battle.campsLeft)
    elseif battle.kind == "boss" then
        return Format.Grouped(battle.damage) .. " damage"
    elseif battle.kind == "pve" then
        return "Wave " .. battle.wave
    end
    return Format.Grouped(UI.UIGameClient.Instance.BattleSpCost) .. " energy spent"
end

function ResultScreen:OnOpen(battle, won, onContinue)
    local kind, outcome = battle.kind, won and "won" or "lost"
    self.view:Switch("outcome").PageName = outcome
    self:Child("frame/title").Text = not won and "Defeat" or kind == "tutorial" and "Well done!" or "Victory!"
    self:Child("frame/text").Text = battle.surrendered and not won and "You gave up this battle."
        or WORDS[kind][outcome]
    self:Child("frame/time").Text = "Battle time " .. Battle.Clock(Battle.Milliseconds())
    self:Child("frame/score").Text = score(battle, won)
    self:OnTap("frame/onward", onContinue)
end

return ResultScreen
