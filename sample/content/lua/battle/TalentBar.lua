-- The three talents with their prices and cooldowns.
local Control = require "battle.Control"
local Cooldown = require "battle.Cooldown"
local Sounds = require "base.Sounds"
local Talents = require "data.Talents"
local Widgets = require "base.Widgets"

local TalentBar = {}
TalentBar.__index = TalentBar

local SLOTS = 3

-- The first second of a cooldown is reported as no time elapsed.
local GRACE_MILLISECONDS = 1000

local function start(cooldown, elapsed, length)
    if length > 0 then
        cooldown:Start(length + GRACE_MILLISECONDS, elapsed > 0 and elapsed + GRACE_MILLISECONDS or 0)
    end
end

function TalentBar.New(screen)
    local self = setmetatable({ talents = {}, costs = {}, cooldowns = {} }, TalentBar)
    self.buttons = Widgets.Grid(screen:Child("talents"), "Battle", "SkillButton", SLOTS, SLOTS)
    for slot, button in ipairs(self.buttons) do
        button.Visible = false
        self.cooldowns[slot] = Cooldown.New(button)
        Control.New(screen, "talent" .. slot, button, {
            cost = function() return self.costs[slot] end,
            obstacle = function() return not button.Visible and "" or self.cooldowns[slot]:Obstacle() end,
            perform = function()
                UI.UIGameClient.Instance:LaunchTalentSkill(slot - 1)
                Sounds.Play(Sounds.Talent)
                screen:Remark(self.talents[slot].name .. ": " .. self.talents[slot].description)
            end,
        })
    end
    self:CmdRefreshLaunchTalentEnergy(0, {})
    return self
end

function TalentBar:CmdBattleHeros(_, talents, own)
    for slot, button in ipairs(own and self.buttons or {}) do
        local talent = Talents.Find(talents[slot])
        self.talents[slot] = talent
        button.Visible = talent ~= nil
        button.Icon = talent and talent.icon or ""
    end
end

function TalentBar:CmdRefreshLaunchTalentEnergy(_, costs)
    self.costs = costs
    for slot, button in ipairs(self.buttons) do
        button.Title = (costs[slot] or 0) > 0 and tostring(costs[slot]) or "Free"
    end
end

function TalentBar:CmdRefreshTalentCdTime(index, elapsed, length)
    local cooldown = self.cooldowns[index + 1]
    if cooldown then
        start(cooldown, elapsed, length)
    end
end

function TalentBar:CmdRefreshPublicCdTime(elapsed, length)
    for _, cooldown in ipairs(self.cooldowns) do
        start(cooldown, elapsed, length)
    end
end

function TalentBar:OnBattleFrame()
    for _, cooldown in ipairs(self.cooldowns) do
        cooldown:Show()
    end
end

return TalentBar
