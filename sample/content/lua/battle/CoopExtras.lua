-- The wave counter and the speed button of a co-operative battle.
local Sounds = require "base.Sounds"

local CoopExtras = {}
CoopExtras.__index = CoopExtras

local WAVES = 10
local BOSS_EVERY = 5
local FAST = 2

function CoopExtras.New(screen)
    local self = setmetatable({ screen = screen, speed = 1 }, CoopExtras)
    screen:ShowStatus("Get ready", "")
    screen:Child("speed").Visible = true
    screen:OnTap("speed", function() UI.UIGameClient.Instance:PveSpeedUp(self.speed == 1 and FAST or 1) end)
    return self
end

function CoopExtras:CmdPveWave(wave)
    self.screen:ShowStatus("Wave " .. wave, "of " .. WAVES)
    if wave % BOSS_EVERY == 0 then
        self.screen:Announce("Wave " .. wave, "A boss is coming!", Sounds.BossWarning)
    end
end

function CoopExtras:CmdPveSpeedNum(speed)
    local button = self.screen:Child("speed")
    self.speed, button.Title, button.Selected = speed, speed .. "×", speed > 1
end

return CoopExtras
