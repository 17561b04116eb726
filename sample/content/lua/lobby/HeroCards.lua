-- Rows of the cards that show a hero.
local Heroes = require "data.Heroes"
local Widgets = require "base.Widgets"

local HeroCards = {}

local PER_ROW = 5

-- onTap gets the number of the card, from 1.
function HeroCards.Create(panel, count, onTap)
    local cards = Widgets.Grid(panel, "Public", "HeroCard", count, PER_ROW)
    for index, card in ipairs(cards) do
        Widgets.OnTap(card, function() onTap(index) end)
    end
    return cards
end

function HeroCards.Show(card, id)
    local hero = Heroes.Find(id)
    card.Title = hero.name
    card.Icon = Heroes.Portrait(id)
    card:Child("face/halo"):SetColor(hero.color)
end

return HeroCards
