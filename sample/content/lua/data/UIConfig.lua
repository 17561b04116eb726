-- The settings that the game reads from the interface.
local Heroes = require "data.Heroes"

local UIConfig = {}

-- The text of a hero's speech bubble has this id plus the hero's.
local HERO_SPEECH = 5300000

local REPORT_BY_HTTP = "2"

function UIConfig:GetStringTable(id)
    local hero = Heroes.Find(id - HERO_SPEECH)
    return hero and { Text = hero.speech }
end

-- Analytics go to the address that the game was started with, and nowhere without one.
function UIConfig:findDataReporting()
    local address = Platform.LaunchOptions.Get("analyticsUrl") or ""
    if address ~= "" then
        return { Type = REPORT_BY_HTTP, AppKey = Platform.LaunchOptions.Get("analyticsAppId"), Address = address }
    end
end

-- The sample has one channel, with no settings of its own.
function UIConfig:findChannelBase()
    return {}
end

return UIConfig
