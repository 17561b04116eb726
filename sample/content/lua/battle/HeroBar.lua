-- The energy, the Summon button and the five cards that strengthen a kind of hero.
local Control = require "battle.Control"
local Heroes = require "data.Heroes"
local LineUp = require "data.LineUp"
local Sounds = require "base.Sounds"
local Widgets = require "base.Widgets"

local HeroBar = {}
HeroBar.__index = HeroBar

-- By present level, as in the HeroPower table.
local STRENGTH_COSTS = { 100, 200, 400, 700 }

local DARK, LIGHT = "#1B1626", "#FFF4DC"

function HeroBar.New(screen)
    local battle, summon = screen.battle, screen:Child("summon")
    local self = setmetatable({ screen = screen, battle = battle }, HeroBar)
    Control.New(screen, "summon", summon, {
        cost = function() return battle.price end,
        obstacle = function() return battle:IsFull() and "No room. Merge two alike heroes first." or nil end,
        perform = function() UI.UIGameClient.Instance:BuyBattleHero() end,
        showReady = function(ready)
            summon:Switch("tone").PageName = ready and "gold" or "quiet"
            summon:Child("price"):SetColor(ready and DARK or LIGHT)
        end,
    })
    self.cards = Widgets.Grid(screen:Child("heroes"), "Battle", "StrengthCard", LineUp.SIZE, LineUp.SIZE)
    for slot, card in ipairs(self.cards) do
        Control.New(screen, "hero" .. slot, card, {
            cost = function() return STRENGTH_COSTS[self:Level(slot)] or 0 end,
            obstacle = function() return self:Obstacle(slot) end,
            perform = function() UI.UIGameClient.Instance:StrengthHero(battle.heroes[slot], slot - 1) end,
        })
    end
    return self
end

function HeroBar:Level(slot)
    return self.battle.levels[self.battle.heroes[slot]] or 1
end

function HeroBar:IsStrongest(slot)
    local level = self:Level(slot)
    return not STRENGTH_COSTS[level] or UI.UIGameClient.Instance:IsMaxStrength(self.battle.camp, level)
end

function HeroBar:Obstacle(slot)
    if (self.battle.heroCounts[slot] or 0) == 0 then
        return "Summon one of these first."
    end
    return self:IsStrongest(slot) and "That hero is as strong as can be." or nil
end

function HeroBar:ShowCards()
    for slot, card in ipairs(self.cards) do
        local hero = Heroes.Find(self.battle.heroes[slot])
        card.Visible = hero ~= nil
        if hero then
            local count, strongest = self.battle.heroCounts[slot] or 0, self:IsStrongest(slot)
            card.Icon = Heroes.Portrait(hero.id)
            card.Title = not strongest and tostring(STRENGTH_COSTS[self:Level(slot)])
                or self:Level(slot) > 1 and "Max" or hero.name
            card:Child("spark").Visible = not strongest
            card:Child("halo"):SetColor(hero.color)
            card:Child("level").Text = "Lv " .. self:Level(slot)
            card:Child("count").Text = count > 0 and "×" .. count or ""
        end
    end
end

HeroBar.CmdBattleHeroShow = HeroBar.ShowCards
HeroBar.CmdRefreshHeroCount = HeroBar.ShowCards

function HeroBar:CmdBattleHeroStrength(hero, _, own)
    for slot, id in ipairs(own and self.battle.heroes or {}) do
        if id == hero then
            self:ShowCards()
            self.cards[slot]:Transition("raise"):Play()
        end
    end
end

function HeroBar:CmdRefreshBuyHeroEnergy(energy, price)
    self.screen:Child("energy/amount").Text = tostring(energy)
    self.screen:Child("summon/price").Text = tostring(price)
end

function HeroBar:CmdNewBattleHeroAdd()
    Sounds.Play(Sounds.Summon)
end

return HeroBar
