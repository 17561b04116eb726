local UIManager = require "UIManager"

local BattleChatDataMgr = {}

-- The computer rival makes a face: shown like one that came over the wire from another camp.
function BattleChatDataMgr.csAiToSendChat(expressionId)
    UIManager.Command("CmdReceiveExpression", false, expressionId, "{}")
end

return BattleChatDataMgr
