-- The developers' form for a direct battle.
local DirectBattle = require "dev.DirectBattle"
local LineUp = require "data.LineUp"
local Lists = require "base.Lists"
local Screen = require "base.Screen"
local Toast = require "notices.Toast"

local DirectBattleScreen = Screen.Define { package = "Developer", component = "DirectBattle", layer = "popup" }

local DEFAULT_PORT = "15106"
local LONGEST_NUMBER = 9

local function isNumber(text)
    return #text <= LONGEST_NUMBER and text:match("^%d+$") ~= nil
end

local function isList(text)
    for entry in (text .. ","):gmatch("(.-),") do
        if not isNumber(entry) then
            return false
        end
    end
    return true
end

local function isListOrEmpty(text)
    return text == "" or isList(text)
end

local FIELDS = {
    { name = "heroes", accepts = isList },
    { name = "talents", accepts = isListOrEmpty },
    { name = "ai", accepts = isNumber },
    { name = "rivalHeroes", accepts = isList },
    { name = "rivalTalents", accepts = isListOrEmpty },
    { name = "rivalAi", accepts = isNumber },
    { name = "host" },
    { name = "port", accepts = isNumber },
    { name = "count", accepts = isNumber },
}

-- Without the sample servers the host stays empty, which stands for the setting "directBattleHost".
local function defaults()
    local relayPort = Platform.LaunchOptions.Get("relayPort")
    local talents = table.concat(LineUp.talents, ",")
    return {
        mode = DirectBattle.modes[1],
        heroes = table.concat(LineUp.Heroes(), ","), talents = talents, ai = "0",
        rivalHeroes = table.concat(LineUp.Default(), ","), rivalTalents = talents, rivalAi = "2",
        host = relayPort and Platform.LaunchOptions.Get("lobbyHost") or "", port = relayPort or DEFAULT_PORT,
        count = "1",
    }
end

function DirectBattleScreen:OnOpen()
    local setUp = DirectBattle.LastSetUp() or defaults()
    for _, field in ipairs(FIELDS) do
        self:Box(field).Text = setUp[field.name]
    end
    self:SetMode(setUp.mode)

    local modes = DirectBattle.modes
    self:OnTap("form/mode", function() self:SetMode(modes[Lists.IndexOf(modes, self.mode) % #modes + 1]) end)
    self:OnTap("form/cancel", function() self:Close() end)
    self:OnTap("form/start", function() self:Start() end)
end

function DirectBattleScreen:Box(field)
    return self:Child("form/" .. field.name .. "/box")
end

function DirectBattleScreen:SetMode(mode)
    self.mode = mode
    self:Child("form/mode").Title = "Mode: " .. mode.name
end

function DirectBattleScreen:Start()
    local setUp = { mode = self.mode }
    for _, field in ipairs(FIELDS) do
        local text = self:Box(field).Text:gsub("%s", "")
        if field.accepts and not field.accepts(text) then
            Toast:Open("Check the field \"" .. self:Child("form/" .. field.name .. "/caption").Text .. "\".")
            return
        end
        setUp[field.name] = text
    end
    self:Close()
    DirectBattle.Start(setUp)
end

return DirectBattleScreen
