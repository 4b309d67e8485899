# The park battle to its clear: gather a minion, take it in hand, face the boss, throw, and take the bonus.
seed 35
ads ready
set-save Coin 100
set-flag Title.isParkBattle true
scene ParkBattle
frames 2
expect-text levelText "ボス:もくじんせんせいLv1"
expect-text minionCountText "0/30"
expect-count Minion 30
expect-active zanpoLife3 true
wait 0.5
screenshot docs/shots/parkbattle/park-start.png
place PlayerBody Minion
wait 0.3
expect-text minionCountText "1/30"
expect-active pauseButton true
expect-active shotButton true
wait 0.6
click MinionUsePause
wait 0.4
expect-count "Minion(Fly)" 1
expect-active lookButton true
place PlayerBody minionSpawn58
press lookButton
frames 2
screenshot docs/shots/parkbattle/park-aim.png
click MinionShot
wait 0.6
expect-text minionCountText "0/30"
expect-value BossMokujin BossMokujinState.bossMokujinHp 0
expect-save Coin 110
wait 1.5
screenshot docs/shots/parkbattle/park-boss-floats.png
wait 1.7
expect-text gameClearText "もくじんせんせいをたおした！"
expect-active goalCoinButton true
expect-active retryCoinButton false
expect-text goalCoinText "600"
screenshot docs/shots/parkbattle/park-clear.png
click goalCoinButton
wait 1.2
expect-save Coin 710
expect-active goalCoinButton false
click OnTitleClick
frames 2
expect-scene "Title Scene"
