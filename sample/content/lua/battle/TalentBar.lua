-- The three talents with their prices and cooldowns.
local Control = require "battle.Control"
local Cooldown = require "battle.Cooldown"
local Sounds = require "base.Sounds"
local Widgets = require "base.Widgets"

local TalentBar = {}
TalentBar.__index = TalentBar

local SLOTS = 3
local ICONS = { [8106001] = "talent_starfall", [8106002] = "talent_freeze", [8106003] = "talent_rally" }

function TalentBar.New(screen)
    local self = setmetatable({ costs = {}, cooldowns = {} }, TalentBar)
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
            end,
        })
    end
    self:CmdRefreshLaunchTalentEnergy(0, {})
    return self
end

function TalentBar:CmdBattleHeros(_, talents, own)
    for slot, button in ipairs(own and self.buttons or {}) do
        local icon = ICONS[talents[slot]]
        button.Visible = icon ~= nil
        button.Icon = icon and "icon/" .. icon .. ".png" or ""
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
        cooldown:Start(length, elapsed)
    end
end

function TalentBar:CmdRefreshPublicCdTime(elapsed, length)
    for _, cooldown in ipairs(self.cooldowns) do
        cooldown:Start(length, elapsed)
    end
end

function TalentBar:OnBattleFrame()
    for _, cooldown in ipairs(self.cooldowns) do
        cooldown:Show()
    end
end

return TalentBar
