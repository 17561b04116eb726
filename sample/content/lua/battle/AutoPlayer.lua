-- Plays for the player while the Auto button is on: one move at a time, the next when the last has taken effect.
local Battle = require "battle.Battle"
local LineUp = require "data.LineUp"

local AutoPlayer = {}
AutoPlayer.__index = AutoPlayer

local TIME_OUT_FRAMES = 10

-- Strengthening pays once it costs no more than this many summons.
local STRENGTH_WORTH = 2

function AutoPlayer.New(screen)
    local self = setmetatable({ screen = screen, battle = screen.battle, waitUntil = 0 }, AutoPlayer)
    screen:OnTap("auto", function() self:SetOn(not self.on) end)
    -- The developer console can have every battle start with it on.
    self:SetOn(Varn.AutoBattleUtils.IsOpenAutoBattle)
    return self
end

function AutoPlayer:SetOn(on)
    self.on = on
    self.screen:Child("auto").Selected = on
end

-- The card of the kind that has most heroes for its price, among those that are worth it.
function AutoPlayer:BestCard()
    local best, bestValue = nil, 0
    for slot = 1, LineUp.SIZE do
        local card = self.screen.controls["hero" .. slot]
        if card:IsReady() and (self.battle:IsFull() or card:Cost() <= self.battle.price * STRENGTH_WORTH) then
            local value = self.battle.heroCounts[slot] / card:Cost()
            if value > bestValue then
                best, bestValue = card, value
            end
        end
    end
    return best
end

-- A talent's price doubles with each launch, so it waits while heroes are cheaper.
function AutoPlayer:UseCheapTalent()
    for slot = 1, #LineUp.talents do
        local talent = self.screen.controls["talent" .. slot]
        if talent:Cost() < self.battle.price and talent:Use() then
            return true
        end
    end
end

function AutoPlayer:Move()
    local controls, card = self.screen.controls, self:BestCard()
    return Varn.AutoBattleUtils.AutoMergeHero()
        or card and card:Use()
        or controls.summon:Use()
        or self:UseCheapTalent()
        or controls.callBoss and controls.callBoss:Use()
        or self.battle:IsFull() and self.battle.kind ~= "tutorial" and Varn.AutoBattleUtils.AutoSpellTalentSkill()
end

function AutoPlayer:OnBattleFrame(frame)
    if self.on and self.battle.running and not self.held and frame >= self.waitUntil and self:Move() then
        self.waitUntil = frame + TIME_OUT_FRAMES
    end
end

-- The rest of the frame's commands, the new energy among them, are still to come.
function AutoPlayer:OnEffect()
    self.waitUntil = math.min(self.waitUntil, Battle.Frame() + 1)
end

AutoPlayer.CmdRefreshHeroCount = AutoPlayer.OnEffect
AutoPlayer.CmdRefreshPublicCdTime = AutoPlayer.OnEffect

function AutoPlayer:CmdBattleHeroStrength(_, _, own)
    if own then
        self:OnEffect()
    end
end

function AutoPlayer:CmdPursueFrame(catchingUp)
    self.held = catchingUp
end

AutoPlayer.CmdBattlePause = AutoPlayer.CmdPursueFrame

return AutoPlayer
