-- The lobby's page on which the player looks at the heroes and puts five of them into the line-up.
local HeroCards = require "lobby.HeroCards"
local Heroes = require "data.Heroes"
local LineUp = require "data.LineUp"

local HeroesPage = {}
HeroesPage.__index = HeroesPage

function HeroesPage.New(view)
    local self = setmetatable({ view = view }, HeroesPage)
    self.slots = HeroCards.Create(view:Child("lineUp"), LineUp.SIZE, function(slot) self:TapSlot(slot) end)
    self.cards = HeroCards.Create(view:Child("all"), #Heroes.all, function(index) self:Select(Heroes.all[index].id) end)
    for index, hero in ipairs(Heroes.all) do
        HeroCards.Show(self.cards[index], hero.id)
    end
    self:Select(LineUp.Heroes()[1])
    return self
end

-- A hero from the bench takes the slot; otherwise the tap selects the slot's hero.
function HeroesPage:TapSlot(slot)
    if not LineUp.Has(self.hero.id) then
        LineUp.Put(slot, self.hero.id)
        self.slots[slot]:Transition("arrive"):Play()
    end
    self:Select(LineUp.Heroes()[slot])
end

function HeroesPage:Select(id)
    self.hero = Heroes.Find(id)
    self:ShowHero()
    self:ShowLineUp()
    for index, hero in ipairs(Heroes.all) do
        self.cards[index].Selected = hero.id == id
        self.cards[index]:Child("check").Visible = LineUp.Has(hero.id)
    end
end

function HeroesPage:ShowHero()
    local view, hero = self.view, self.hero
    view:Child("name").Text = hero.name
    view:Child("name"):SetColor(hero.color)
    view:Child("role").Text = hero.role
    view:Child("description").Text = hero.description
    view:Child("stage/halo"):SetColor(hero.color)
    self:UpdateShowcase()
end

-- The showcase makes sounds, so it runs only while the page is in front.
function HeroesPage:SetInFront(inFront)
    self.inFront = inFront
    self:UpdateShowcase()
end

function HeroesPage:UpdateShowcase()
    local showcase, stage = UI.UIStandingPostShow.Instance, self.view:Child("stage")
    if self.inFront then
        showcase:LoadStandingPost(self.hero.id, stage:Child("showcase"), stage)
    else
        showcase:Clear()
    end
end

function HeroesPage:ShowLineUp()
    local swapping = not LineUp.Has(self.hero.id)
    self.view:Child("advice").Text =
        swapping and "Tap the hero that " .. self.hero.name .. " replaces" or "Pick a hero below to bring it in"
    for slot, id in ipairs(LineUp.Heroes()) do
        local card = self.slots[slot]
        HeroCards.Show(card, id)
        card.Selected = id == self.hero.id
        if swapping then
            card:Transition("beckon"):Play()
        else
            card:Transition("beckon"):Stop()
            card.Rotation = 0
        end
    end
end

return HeroesPage
