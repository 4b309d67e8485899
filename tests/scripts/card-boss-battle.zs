# The card boss battle from the hub's entry to the result: a strong attack level against the
# first boss level, weak-point and body hits to zero, the target number lined up in all three
# lanes for the final cut-in and fever, the win, the payout and the ad's thousand coins.
seed 5
ads ready
set-flag Title.isCardBattle false
set-flag CardBossGameSceneManager.isCardMaouFirst true
set-save CardBossLevel 1
set-save CardGameAttackLevel 2000
set-save CardGameExp 0
set-save Coin 0
scene "CardBossBattle"
expect-scene "CardBossBattle"
wait 2.3
expect-value GameSceneManager CardBossGameSceneManager.isStart true
expect-value GameSceneManager CardBossGameSceneManager.bossLevel 1
expect-value maou CardMaouBossState.maxHp 2625
expect-text maouLevelText "魔王Lv1"
screenshot docs/shots/cards/card-boss-play.png
tap-at CardCenter
wait 0.3
tap-at CardLeft
wait 0.3
tap-at CardRight
wait 0.3
tap-at CardCenter
wait 0.3
tap-at CardLeft
wait 0.3
tap-at CardRight
wait 0.3
tap-at CardCenter
wait 0.3
tap-at CardLeft
wait 0.3
tap-at CardRight
wait 0.3
tap-at CardCenter
wait 0.3
tap-at CardLeft
wait 0.3
tap-at CardRight
wait 0.3
expect-value GameSceneManager CardBossGameSceneManager.isFinalRound true
expect-active finalRoundAnnounce true
tap-at CardCenter
frames 3
tap-at CardCenter
frames 3
tap-at CardCenter
frames 3
tap-at CardCenter
frames 3
tap-at CardCenter
frames 3
tap-at CardCenter
frames 3
tap-at CardCenter
frames 3
tap-at CardCenter
frames 3
tap-at CardCenter
frames 3
tap-at CardCenter
frames 3
tap-at CardCenter
frames 3
tap-at CardCenter
frames 3
tap-at CardCenter
frames 3
tap-at CardCenter
frames 3
tap-at CardRight
frames 3
tap-at CardRight
frames 3
tap-at CardRight
frames 3
tap-at CardRight
frames 3
tap-at CardRight
frames 3
tap-at CardRight
frames 3
tap-at CardRight
frames 3
frames 2
expect-value GameSceneManager CardBossGameSceneManager.isFinalFeverStart true
expect-text finalRoundAnnounce "【3】を３つそろえろ！"
wait 3.2
screenshot docs/shots/cards/card-boss-cut-in.png
wait 0.6
expect-value GameSceneManager CardBossGameSceneManager.isFinalFever true
wait 1.5
screenshot docs/shots/cards/card-boss-final-fever.png
wait 6
expect-value GameSceneManager CardBossGameSceneManager.isClear true
wait 4
screenshot docs/shots/cards/card-boss-win.png
wait 5
expect-active resultBox true
wait 4
expect-value GameSceneManager CardBossGameSceneManager.isExpCharge false
expect-save CardGameAttackLevel 2001
screenshot docs/shots/cards/card-boss-result.png
click RewardButtonClick
wait 3
expect-save Coin 1000
expect-text coinText "1000"
expect-active rewardButtonEmp true
click RetryButtonClick
frames 2
expect-scene "CardBossBattle"
expect-save CardBossLevel 2
expect-flag CardBossGameSceneManager.isCardMaouFirst true
expect-value GameSceneManager CardBossGameSceneManager.bossLevel 2
