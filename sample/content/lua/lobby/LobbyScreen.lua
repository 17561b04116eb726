local GuideMgr = require "data.GuideMgr"
local HeroCards = require "lobby.HeroCards"
local HeroesPage = require "lobby.HeroesPage"
local LineUp = require "data.LineUp"
local Matchmaker = require "flow.Matchmaker"
local Modes = require "data.Modes"
local Scenes = require "flow.Scenes"
local Screen = require "base.Screen"
local Sounds = require "base.Sounds"
local UserDataMgr = require "data.UserDataMgr"
local Widgets = require "base.Widgets"

local LobbyScreen = Screen.Define { package = "Lobby", group = "Lobby" }

-- The player comes back from a battle to the page on which it was chosen.
local lastPage = "battle"

-- choices: records with a name, summary, icon and color.
local function listChoices(panel, choices, onChoose)
    local cards = Widgets.Grid(panel, "Lobby", "ChoiceCard", #choices, 1)
    for index, choice in ipairs(choices) do
        local card = cards[index]
        card.Title = choice.name
        card.Icon = choice.icon
        card:Child("summary").Text = choice.summary
        card:Child("tile"):SetColor(choice.color)
        Widgets.OnTap(card, function() onChoose(choice) end)
    end
    return cards
end

function LobbyScreen:OnOpen()
    local chief = UserDataMgr.data.chief
    self:Child("player").Text = chief and chief.name or "Guest"
    self:SetUpSoundSwitch("music")
    self:SetUpSoundSwitch("effects")
    self:SetUpBattlePage()
    self:SetUpLearnPage()
    self.heroesPage = HeroesPage.New(self:Child("heroes"))
    for _, page in ipairs({ "battle", "heroes", "learn" }) do
        self:OnTap(page .. "Tab", function() self:ShowPage(page) end)
    end
    self:ShowPage(lastPage)
end

function LobbyScreen:OnClose()
    self.heroesPage:SetInFront(false)
end

function LobbyScreen:SetUpSoundSwitch(switch)
    local toggle = self:Child(switch)
    toggle.Selected = Sounds.IsOn(switch)
    self:OnTap(switch, function()
        Sounds.Toggle(switch)
        toggle.Selected = Sounds.IsOn(switch)
    end)
end

function LobbyScreen:SetUpBattlePage()
    listChoices(self:Child("battle/modes"), Modes.all, Matchmaker.Seek)
    self.lineUp = HeroCards.Create(self:Child("battle/lineUp"), LineUp.SIZE, function(slot)
        self.heroesPage:Select(LineUp.Heroes()[slot])
        self:ShowPage("heroes")
    end)
end

function LobbyScreen:SetUpLearnPage()
    local cards = listChoices(self:Child("learn/tutorials"), GuideMgr.tutorials, function(tutorial)
        Scenes.EnterTutorial(tutorial.Id)
    end)
    for index, tutorial in ipairs(GuideMgr.tutorials) do
        cards[index]:Child("done").Visible = GuideMgr:IsDone(tutorial.Id)
    end
    self:Child("newcomer").Visible = not GuideMgr:IsDone(1)
end

function LobbyScreen:ShowPage(page)
    lastPage = page
    self.view:Switch("page").PageName = page
    self.heroesPage:SetInFront(page == "heroes")
    for slot, id in ipairs(LineUp.Heroes()) do
        HeroCards.Show(self.lineUp[slot], id)
    end
end

return LobbyScreen
