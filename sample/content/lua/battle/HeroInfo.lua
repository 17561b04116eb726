-- Describes a hero for as long as the player holds it, over the other camp's half of the map.
local Heroes = require "data.Heroes"

local HeroInfo = {}
HeroInfo.__index = HeroInfo

function HeroInfo.New(screen)
    return setmetatable({ screen = screen, card = screen:Child("heroInfo") }, HeroInfo)
end

function HeroInfo:CmdBattleHeroTapDown(id, own, pressed)
    local card, hero = self.card, Heroes.Find(id)
    card.Visible = pressed and hero ~= nil and not self.prompting
    if card.Visible then
        self.screen.view:Switch("held").PageName = own and "own" or "rival"
        card:Child("icon").Url = Heroes.Portrait(id)
        card:Child("title").Text = hero.name .. "  ·  " .. hero.role
        card:Child("title"):SetColor(hero.color)
        card:Child("text").Text = hero.description
    end
end

function HeroInfo:CmdBattlePause(paused)
    self.prompting = paused
end

function HeroInfo:CmdHideLoading()
    self.card.Visible = false
end

return HeroInfo
