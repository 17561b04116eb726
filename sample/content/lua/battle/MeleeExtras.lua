-- The melee's three skills, its kill bar and the choice of whom to attack.
local Control = require "battle.Control"
local Cooldown = require "battle.Cooldown"

local MeleeExtras = {}
MeleeExtras.__index = MeleeExtras

local SHIELD_MILLISECONDS = 30000
local FIRST_STAR_COST = 200

local RANDOM, WEAKEST, CHOSEN, REVENGE = 0, 1, 2, 3
local PATTERN_NAMES = { [RANDOM] = "Random", [WEAKEST] = "Weakest", [CHOSEN] = "Chosen", [REVENGE] = "Revenge" }

-- A camp is chosen by tapping it, not with the button.
local NEXT_PATTERN = { [RANDOM] = WEAKEST, [WEAKEST] = REVENGE, [REVENGE] = RANDOM, [CHOSEN] = RANDOM }

local function starCost()
    return FIRST_STAR_COST * 2 ^ UI.UIGameClient.Instance:GetUpStarByEnergyCount()
end

function MeleeExtras.New(screen)
    local bar = screen:Child("melee")
    local self = setmetatable({ screen = screen, bar = bar, bossCharge = 0 }, MeleeExtras)
    bar.Visible = true
    self:SetUpSkills()
    screen:OnTap("melee/pattern", function()
        UI.UIGameClient.Instance:SelectAttackPattern(NEXT_PATTERN[self.pattern])
    end)
    self:CmdTargetTypeChange(RANDOM)
    self:CmdMeleeSwitchStyle(screen.battle.campsLeft)
    self:CmdMeleeBossEnergy(0, 1)
    return self
end

function MeleeExtras:SetUpSkills()
    local game, screen, shield = UI.UIGameClient.Instance, self.screen, self.bar:Child("shield")
    shield.Title, self.bar:Child("callBoss").Title = "Shield", "Boss"
    self.shieldWait = Cooldown.New(shield)
    Control.New(screen, "shield", shield, {
        obstacle = function() return not shield.Visible and "" or self.shieldWait:Obstacle() end,
        perform = function()
            game:OnMeelSkillShield()
            screen:Remark("Shield: nobody can send you monsters for 10 seconds.")
        end,
    })
    Control.New(screen, "starUp", self.bar:Child("starUp"), {
        cost = starCost,
        obstacle = function() return screen.battle:HeroCount() == 0 and "Summon a hero first." or nil end,
        perform = function()
            game:OnMeelSkillUpStar()
            screen:Remark("Star up: one of your heroes gains a star.")
        end,
    })
    Control.New(screen, "callBoss", self.bar:Child("callBoss"), {
        obstacle = function() return self.bossCharge < 1 and "Kill more monsters to call a boss." or nil end,
        perform = function()
            game:OnMeleeCallBoss()
            screen:Remark("A Gloom Moth flies to your target.")
        end,
    })
end

function MeleeExtras:OnBattleFrame()
    self.shieldWait:Show()
    self.bar:Child("starUp").Title = string.format("%d", starCost())
end

function MeleeExtras:CmdPlayShildeCD()
    self.shieldWait:Start(SHIELD_MILLISECONDS)
end

function MeleeExtras:CmdPlayShildeDisable()
    self.bar:Child("shield").Visible = false
end

function MeleeExtras:CmdMeleeMonsterEnergy(energy, threshold)
    local kills = self.bar:Child("kills")
    kills.Max, kills.Value = threshold, energy
end

function MeleeExtras:CmdMeleeBossEnergy(energy, threshold)
    self.bossCharge = math.min(energy / math.max(threshold, 1), 1)
    self.bar:Child("callBoss/veil").Fill = 1 - self.bossCharge
end

function MeleeExtras:CmdTargetTypeChange(pattern)
    self.pattern = pattern
    self.bar:Child("pattern").Title = "Target: " .. PATTERN_NAMES[pattern]
end

function MeleeExtras:CmdMeleeSwitchStyle(alive)
    if alive > 2 then
        self.screen:ShowStatus(alive .. " camps", "Tap one to target it")
    end
end

function MeleeExtras:CmdMeleeAliveTwoSummoners()
    self.screen:ShowRival()
    self.screen:Announce("Final duel", "Only one rival is left.")
end

function MeleeExtras:CmdMeleeKill(_, reward)
    self.screen:Remark("You knocked out a camp!  " .. reward .. " energy")
end

return MeleeExtras
