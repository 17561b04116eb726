-- Tells the player what has become of the connections.
local Dialog = require "notices.Dialog"
local Lobby = require "flow.Lobby"
local Screen = require "base.Screen"
local Widgets = require "base.Widgets"

local Connection = {}

local Reconnecting = Screen.Define { package = "GlobalPublic", component = "Reconnecting", layer = "notice" }
local WeakSignal = Screen.Define { package = "GlobalPublic", component = "WeakSignal", layer = "notice" }

-- The connection that the notice or the retry prompt is about.
local troubled

local function showAttempt(connection, attempt, limit)
    troubled = connection
    Widgets.Root():HideBusy()
    Reconnecting:SetOpen(true)
    Reconnecting.current:Child("card/attempt").Text = "Attempt " .. (attempt or 1) .. (limit and " of " .. limit or "")
end

function Connection:CmdReconnect(connection, reconnecting, attempt, limit)
    if reconnecting then
        showAttempt(connection, attempt, limit)
    elseif connection == troubled then
        Reconnecting:Close()
    end
end

local function quit()
    UI.UIGameClient.Instance:exitGame()
end

local function restart()
    UI.UIGameClient.Instance:ReStartUp()
end

function Connection:CmdReconnectFail(connection, retry)
    local isLobby = connection == Lobby.CONNECTION
    troubled = connection
    Widgets.Root():HideBusy()
    Reconnecting:Close()
    Dialog.Urgent:Open {
        title = "No connection",
        text = (isLobby and "The lobby" or "The battle server")
            .. " cannot be reached. Check your network and try again.",
        confirm = "Retry",
        onConfirm = function()
            showAttempt(connection)
            retry()
        end,
        cancel = isLobby and "Quit" or "Leave",
        onCancel = isLobby and quit or restart,
    }
end

function Connection:CmdConnectBattleUnstableTip(unstable)
    WeakSignal:SetOpen(unstable)
end

-- The battle's connection goes with its world.
function Connection:CmdStartUnloadBattle()
    WeakSignal:Close()
    if troubled ~= Lobby.CONNECTION then
        Reconnecting:Close()
        Dialog.Urgent:Close()
    end
end

function Connection:CmdPushBeKicked()
    Dialog.Urgent:Open {
        title = "Logged out",
        text = "Someone has logged in under your name on another device.",
    }
end

return Connection
